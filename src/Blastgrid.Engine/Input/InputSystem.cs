using System.Numerics;

namespace Blastgrid.Engine.Input;

/// <summary>
/// The input of the current frame: keys, mouse, game controllers and the named buttons and axes of the
/// bindings table. Polled once at the start of every frame from an <see cref="IInputSource"/>.
/// </summary>
public sealed class InputSystem
{
    private const float kButtonThreshold = 0.5f;

    private InputState m_Current = new();
    private InputState m_Previous = new();
    private readonly HashSet<string> m_WarnedNames = [];

    public InputSystem(IInputSource source, InputBindings bindings)
    {
        Source = source;
        Bindings = bindings;
    }

    public IInputSource Source { get; set; }
    public InputBindings Bindings { get; set; }

    /// <summary>Told once per unknown name, so that a typo in a binding name is seen.</summary>
    public event Action<string>? UnknownName;

    public InputState Current => m_Current;

    public Vector2 MousePosition => m_Current.MousePosition;
    public Vector2 MouseDelta => m_Current.MousePosition - m_Previous.MousePosition;
    public float ScrollDelta => m_Current.ScrollDelta;
    public string TypedText => m_Current.TypedText.ToString();

    internal void Poll()
    {
        (m_Previous, m_Current) = (m_Current, m_Previous);
        m_Current.Clear();
        m_Current.MousePosition = m_Previous.MousePosition;
        Source.Poll(m_Current);
    }

    public bool GetKey(Key key) => m_Current.Keys.Contains(key);
    public bool GetKeyDown(Key key) => m_Current.Keys.Contains(key) && !m_Previous.Keys.Contains(key);
    public bool GetKeyUp(Key key) => !m_Current.Keys.Contains(key) && m_Previous.Keys.Contains(key);

    public bool GetMouseButton(MouseButton button) => m_Current.MouseButtons.Contains(button);
    public bool GetMouseButtonDown(MouseButton button) => m_Current.MouseButtons.Contains(button) && !m_Previous.MouseButtons.Contains(button);
    public bool GetMouseButtonUp(MouseButton button) => !m_Current.MouseButtons.Contains(button) && m_Previous.MouseButtons.Contains(button);
    public bool AnyMouseButton => m_Current.MouseButtons.Count > 0;

    /// <summary>A key, a controller button or a scripted name is held.</summary>
    public bool AnyKey => m_Current.Keys.Count > 0 || m_Current.Named.Count > 0 || AnyPad(static p => p.Buttons.Count > 0) || AnyMouseButton;

    public bool GetPadButton(int pad, GamePadButton button) => m_Current.GamePads[pad].Buttons.Contains(button);

    public bool GetPadButtonDown(int pad, GamePadButton button) =>
        m_Current.GamePads[pad].Buttons.Contains(button) && !m_Previous.GamePads[pad].Buttons.Contains(button);

    /// <summary>A controller stick or trigger is pushed past its dead zone.</summary>
    public bool AnyPadAxis => AnyPad(static p => p.Connected && Array.Exists(p.Axes, a => Math.Abs(a) > InputBinding.PadAxisBinding.DeadZone));

    // The screen manager asks these every frame: loops over the pads' array, no enumerators.
    private bool AnyPad(Func<GamePadState, bool> test)
    {
        foreach (var pad in m_Current.GamePads)
        {
            if (test(pad))
            {
                return true;
            }
        }
        return false;
    }

    public float GetAxis(string name) => Read(m_Current, name);

    public float GetAxisRaw(string name)
    {
        var value = Read(m_Current, name);
        return value > 0 ? MathF.Ceiling(value) : MathF.Floor(value);
    }

    public bool GetButton(string name) => Math.Abs(Read(m_Current, name)) >= kButtonThreshold;

    public bool GetButtonDown(string name) => GetButton(name) && Math.Abs(Read(m_Previous, name)) < kButtonThreshold;

    public bool GetButtonUp(string name) => !GetButton(name) && Math.Abs(Read(m_Previous, name)) >= kButtonThreshold;

    /// <summary>The names of the controller slots; an empty name where none is connected.</summary>
    public string[] GetJoystickNames() => m_Current.GamePads.Select(p => p.Connected ? p.Name : "").ToArray();

    public bool HasBinding(string name) => Bindings.TryGet(name, out _);

    private float Read(InputState state, string name)
    {
        var named = state.Named.Count > 0 ? state.Named.GetValueOrDefault(name) : 0;
        if (!Bindings.TryGet(name, out var bindings))
        {
            if (m_WarnedNames.Add(name))
            {
                UnknownName?.Invoke(name);
            }
            return named;
        }
        var value = named;
        foreach (var binding in bindings)
        {
            var v = binding.Read(state);
            if (Math.Abs(v) > Math.Abs(value))
            {
                value = v;
            }
        }
        return value;
    }
}
