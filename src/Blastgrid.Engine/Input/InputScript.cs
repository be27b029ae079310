using System.Globalization;

namespace Blastgrid.Engine.Input;

/// <summary>
/// Named buttons and axes held frame by frame, for playing the game without a person. One action a line:
/// <c>first-frame frames name[=value]</c>, e.g. <c>60 30 Horizontal=1</c> holds right for 30 frames from frame 60 and
/// <c>95 1 Fire1</c> presses Fire1 in frame 95 (value 1 when omitted). Blank lines and lines from '#' are ignored.
/// </summary>
public sealed class InputScript
{
    private readonly List<(long From, long Until, string Name, float Value)> m_Actions = [];

    public long LastFrame => m_Actions.Count == 0 ? 0 : m_Actions.Max(a => a.Until);

    public static InputScript Parse(string text, string sourceName)
    {
        var script = new InputScript();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var fields = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length != 3
                || !long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var from)
                || !int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
            {
                throw new FormatException($"{sourceName}:{lineNumber}: expected 'first-frame frames name[=value]', got '{line}'");
            }
            var nameValue = fields[2].Split('=');
            var value = 1f;
            if (nameValue.Length > 2 || nameValue[0].Length == 0
                || (nameValue.Length == 2 && !float.TryParse(nameValue[1], NumberStyles.Float, CultureInfo.InvariantCulture, out value)))
            {
                throw new FormatException($"{sourceName}:{lineNumber}: '{fields[2]}' is not name or name=value");
            }
            script.m_Actions.Add((from, from + frames, nameValue[0], Math.Clamp(value, -1, 1)));
        }
        return script;
    }

    /// <summary>Writes what the script holds in a frame into the state.</summary>
    public void Apply(long frame, InputState state)
    {
        foreach (var (from, until, name, value) in m_Actions)
        {
            if (frame >= from && frame < until)
            {
                state.Named[name] = value;
            }
        }
    }
}

/// <summary>Devices and a script together: the script's names are added to what the devices report.</summary>
public sealed class InputScriptSource(InputScript script, IInputSource devices) : IInputSource
{
    private long m_Frame;

    public void Poll(InputState state)
    {
        devices.Poll(state);
        script.Apply(m_Frame++, state);
    }
}
