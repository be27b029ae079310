using System.Numerics;
using System.Text;

namespace Blastgrid.Engine.Input;

/// <summary>Everything the input devices report for one frame.</summary>
public sealed class InputState
{
    public const int MaxGamePads = 4;

    public HashSet<Key> Keys { get; } = [];

    /// <summary>Pointer position in window pixels from the top left.</summary>
    public Vector2 MousePosition { get; set; }

    public HashSet<MouseButton> MouseButtons { get; } = [];

    /// <summary>Wheel movement this frame, in notches, positive away from the user.</summary>
    public float ScrollDelta { get; set; }

    public GamePadState[] GamePads { get; } = Enumerable.Range(0, MaxGamePads).Select(_ => new GamePadState()).ToArray();

    /// <summary>Characters typed this frame, for text fields ('\b' is a backspace).</summary>
    public StringBuilder TypedText { get; } = new();

    /// <summary>Named buttons and axes set directly (by an input script), read as if a binding reported them.</summary>
    public Dictionary<string, float> Named { get; } = [];

    public void Clear()
    {
        Keys.Clear();
        MouseButtons.Clear();
        ScrollDelta = 0;
        TypedText.Clear();
        Named.Clear();
        foreach (var pad in GamePads)
        {
            pad.Clear();
        }
    }

    public void CopyTo(InputState other)
    {
        other.Clear();
        other.Keys.UnionWith(Keys);
        other.MousePosition = MousePosition;
        other.MouseButtons.UnionWith(MouseButtons);
        other.ScrollDelta = ScrollDelta;
        other.TypedText.Append(TypedText);
        foreach (var (name, value) in Named)
        {
            other.Named[name] = value;
        }
        for (var i = 0; i < MaxGamePads; i++)
        {
            GamePads[i].CopyTo(other.GamePads[i]);
        }
    }
}

public sealed class GamePadState
{
    public bool Connected { get; set; }
    public string Name { get; set; } = "";
    public HashSet<GamePadButton> Buttons { get; } = [];
    public float[] Axes { get; } = new float[Enum.GetValues<GamePadAxis>().Length];

    public float Axis(GamePadAxis axis) => Axes[(int)axis];

    public void Clear()
    {
        Connected = false;
        Name = "";
        Buttons.Clear();
        Array.Clear(Axes);
    }

    public void CopyTo(GamePadState other)
    {
        other.Connected = Connected;
        other.Name = Name;
        other.Buttons.Clear();
        other.Buttons.UnionWith(Buttons);
        Axes.CopyTo(other.Axes, 0);
    }
}

/// <summary>Where input comes from: the window's devices, or a script or test.</summary>
public interface IInputSource
{
    /// <summary>Fills the state of this frame; the state arrives cleared.</summary>
    void Poll(InputState state);
}
