using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Blastgrid.Engine.MonoGame.Hosting;

/// <summary>
/// Whether the window is minimized. MonoGame does not say; SDL's window flags do, read through the SDL
/// library MonoGame already loaded (a second copy of SDL would know nothing of this window). Where that
/// is not available, a client area of 0x0 is taken as minimized.
/// </summary>
internal sealed class WindowState
{
    private const uint kSdlWindowMinimized = 0x40;

    private readonly GameWindow m_Window;
    private readonly GetWindowFlags? m_GetFlags;

    public WindowState(GameWindow window)
    {
        m_Window = window;
        m_GetFlags = FindGetWindowFlags();
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    public bool IsMinimized
    {
        get
        {
            if (m_GetFlags is not null && m_Window.Handle != IntPtr.Zero)
            {
                return (m_GetFlags(m_Window.Handle) & kSdlWindowMinimized) != 0;
            }
            var bounds = m_Window.ClientBounds;
            return bounds.Width <= 0 || bounds.Height <= 0;
        }
    }

    private static GetWindowFlags? FindGetWindowFlags()
    {
        try
        {
            var sdl = typeof(Game).Assembly.GetType("Sdl");
            if (sdl?.GetField("NativeLibrary", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null)
                is not IntPtr library || library == IntPtr.Zero)
            {
                return null;
            }
            return NativeLibrary.TryGetExport(library, "SDL_GetWindowFlags", out var address)
                ? Marshal.GetDelegateForFunctionPointer<GetWindowFlags>(address)
                : null;
        }
        catch (Exception e) when (e is TargetInvocationException or TypeInitializationException or MemberAccessException)
        {
            return null;
        }
    }
}
