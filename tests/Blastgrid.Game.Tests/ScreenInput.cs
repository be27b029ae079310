using Blastgrid.Engine;
using Blastgrid.Engine.Hosting;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;

namespace Blastgrid.Game.Tests;

/// <summary>What a player does to a screen on the headless host: taps a key, clicks a button by its name.</summary>
internal static class ScreenInput
{
    /// <summary>Holds a key for one frame and lets it go the next.</summary>
    public static void Press(this HeadlessHost host, ScriptedInputSource keys, Key key)
    {
        keys.Held.Keys.Add(key);
        host.Step();
        keys.Held.Keys.Remove(key);
        host.Step();
    }

    /// <summary>Clicks the named button and waits for the panels to finish moving.</summary>
    public static void Click(this HeadlessHost host, string button)
    {
        var target = host.Runtime.Scenes.Find(button)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button {button}");
        target.OnClick.Invoke();
        host.StepSeconds(0.5f);
    }
}
