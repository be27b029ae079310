using System.Collections;

namespace Blastgrid.Engine;

/// <summary>A running resumable routine; yield it from another routine to wait for it.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    internal Component Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal double WakeAt { get; set; }
    internal bool WakeUnscaled { get; set; }
    internal bool AtEndOfFrame { get; set; }
    public bool IsDone { get; internal set; }
}

/// <summary>Yielded by a routine: resume after that many seconds of game time.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Yielded by a routine: resume after that many seconds of unscaled time, even while the game is paused.</summary>
public sealed record WaitForSecondsUnscaled(float Seconds);

/// <summary>Yielded by a routine: resume after everything of this frame has run.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame()
    {
    }
}

/// <summary>Yielded by a routine: resume once the condition holds, checked each frame.</summary>
public sealed record WaitUntil(Func<bool> Condition);
