namespace Blastgrid.Engine.Input;

/// <summary>Input set by code: tests and input scripts say what is held, and every frame reports it.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    public InputState Held { get; } = new();

    /// <summary>Called before each poll, so a script can change what is held frame by frame.</summary>
    public Action<long, InputState>? BeforeFrame { get; set; }

    private long m_Frame;

    public void Poll(InputState state)
    {
        BeforeFrame?.Invoke(m_Frame++, Held);
        Held.CopyTo(state);
        Held.TypedText.Clear();
        Held.ScrollDelta = 0;
    }
}
