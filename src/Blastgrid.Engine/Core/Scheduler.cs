/*
 * Runs delayed calls and stepwise routines against the scaled and unscaled clocks of the shared
 * GameTime. The frame step calls RunDueCalls, then RunRoutines, then RunEndOfFrame. A routine is
 * advanced by Step until it yields a wait, is filed in the list that matches the wait, and is
 * stepped again once IsDue holds. The work lists m_Due and m_Running are reused between passes, so
 * a pass must not be started from inside itself.
 */
using System.Collections;

namespace Blastgrid.Engine;

/// <summary>Delayed calls and resumable routines, owned by components and run at their moments of the frame.</summary>
internal sealed class Scheduler(GameTime time)
{
    private readonly List<DelayedCall> m_Calls = [];
    /// <summary>
    /// A waiting routine is in either this list or m_EndOfFrame; while Step runs it, it is in
    /// neither.
    /// </summary>
    private readonly List<Routine> m_Routines = [];
    private readonly List<Routine> m_EndOfFrame = [];
    private readonly List<DelayedCall> m_Due = [];
    private readonly List<Routine> m_Running = [];

    public int RoutineCount => m_Routines.Count + m_EndOfFrame.Count;

    public void Invoke(Component owner, Action action, float seconds, bool unscaled)
    {
        var now = unscaled ? time.UnscaledSeconds : time.Seconds;
        m_Calls.Add(new DelayedCall(owner, action, now + Math.Max(0, seconds), unscaled));
    }

    public void CancelInvokes(Component owner) => m_Calls.RemoveAll(c => c.Owner == owner);

    /// <summary>
    /// A call leaves m_Calls before its action runs, so inside that action this is true only if
    /// another call is queued.
    /// </summary>
    public bool HasInvokes(Component owner) => m_Calls.Exists(c => c.Owner == owner);

    public Routine Start(Component owner, IEnumerator body)
    {
        // A disabled component may still start a routine as long as its object is active in the
        // hierarchy.
        if (!owner.IsActiveAndEnabled && !owner.GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"cannot start a routine on inactive '{owner.Name}'");
        }
        var routine = new Routine(owner, body);
        // The first step runs at once, as a caller expects of a routine it starts.
        Step(routine);
        if (!routine.IsDone)
        {
            (routine.AtEndOfFrame ? m_EndOfFrame : m_Routines).Add(routine);
        }
        return routine;
    }

    public void Stop(Routine routine)
    {
        // The flag matters beyond the lists: it makes RunList skip the routine if it is still in
        // m_Running, keeps one that stops itself from being filed again, and releases routines
        // waiting for it.
        routine.IsDone = true;
        m_Routines.Remove(routine);
        m_EndOfFrame.Remove(routine);
    }

    public void StopAll(Component owner)
    {
        StopWhere(r => r.Owner == owner);
    }

    public void StopAll(GameObject gameObject) => StopWhere(r => r.Owner.GameObject == gameObject);

    public void RunDueCalls()
    {
        // Calls added while running wait for the next frame, even with a delay of zero.
        var due = m_Due;
        due.Clear();
        // Going backwards lets RemoveAt leave the unvisited indexes alone, but collects the calls
        // in reverse: A, B, C become C, B, A. The second backward loop restores the order of
        // adding, which decides over the due times when several calls fall due in one frame.
        for (var i = m_Calls.Count - 1; i >= 0; i--)
        {
            var call = m_Calls[i];
            if (call.DueAt <= (call.Unscaled ? time.UnscaledSeconds : time.Seconds))
            {
                due.Add(call);
                m_Calls.RemoveAt(i);
            }
        }
        for (var i = due.Count - 1; i >= 0; i--)
        {
            // An earlier action of this pass may have destroyed the owner.
            if (!due[i].Owner.Destroyed)
            {
                due[i].Action();
            }
        }
        due.Clear();
    }

    public void RunRoutines() => RunList(m_Routines);

    public void RunEndOfFrame() => RunList(m_EndOfFrame);

    private void RunList(List<Routine> list)
    {
        if (list.Count == 0)
        {
            return;
        }
        m_Running.Clear();
        // The copy lets steps change the lists, and a routine filed during the pass waits for that
        // list's next pass. One that moves from m_Routines to m_EndOfFrame still resumes in the
        // same frame.
        m_Running.AddRange(list);
        foreach (var routine in m_Running)
        {
            if (routine.IsDone || !IsDue(routine))
            {
                continue;
            }
            list.Remove(routine);
            Step(routine);
            if (!routine.IsDone)
            {
                (routine.AtEndOfFrame ? m_EndOfFrame : m_Routines).Add(routine);
            }
        }
    }

    private bool IsDue(Routine routine)
    {
        // Current still holds the value last yielded, so these two waits are polled here and the
        // WakeAt that Step gave them is not read.
        if (routine.Stack.Peek().Current is WaitUntil wait)
        {
            return wait.Condition();
        }
        if (routine.Stack.Peek().Current is Routine inner)
        {
            return inner.IsDone;
        }
        return routine.WakeAt <= (routine.WakeUnscaled ? time.UnscaledSeconds : time.Seconds);
    }

    private void Step(Routine routine)
    {
        while (routine.Stack.Count > 0)
        {
            var top = routine.Stack.Peek();
            if (!top.MoveNext())
            {
                routine.Stack.Pop();
                continue;
            }
            routine.AtEndOfFrame = false;
            routine.WakeUnscaled = false;
            routine.WakeAt = 0;
            switch (top.Current)
            {
                // A nested enumerator starts at once, and when it ends its caller goes on at once;
                // neither costs a frame.
                case IEnumerator nested:
                    routine.Stack.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    routine.WakeAt = time.Seconds + wait.Seconds;
                    break;
                case WaitForSecondsUnscaled wait:
                    routine.WakeUnscaled = true;
                    routine.WakeAt = time.UnscaledSeconds + wait.Seconds;
                    break;
                case WaitForEndOfFrame:
                    routine.AtEndOfFrame = true;
                    break;
                default:
                    // null or anything else: the next frame.
                    routine.WakeUnscaled = true;
                    // RunRoutines may follow in the same frame as the first step. At 2.0 seconds
                    // the wake time is just above 2.0, so the routine is not due until the
                    // unscaled clock moves on.
                    routine.WakeAt = time.UnscaledSeconds + 1e-9;
                    break;
            }
            return;
        }
        routine.IsDone = true;
    }

    private void StopWhere(Predicate<Routine> match)
    {
        foreach (var routine in m_Routines.Where(r => match(r)).ToArray())
        {
            Stop(routine);
        }
        foreach (var routine in m_EndOfFrame.Where(r => match(r)).ToArray())
        {
            Stop(routine);
        }
    }

    private sealed record DelayedCall(Component Owner, Action Action, double DueAt, bool Unscaled);
}
