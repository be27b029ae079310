using System.Diagnostics;

namespace Blastgrid.Engine.Platform;

/// <summary>Opens web addresses in the user's browser. The address is handed over as one argument, never through a shell.</summary>
public static class SystemBrowser
{
    public static bool Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add(address.AbsoluteUri);
        }
        using var process = Process.Start(start);
        return process is not null;
    }
}
