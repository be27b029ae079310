/*
 * Turns binding text into small immutable readers that compute a value from an InputState. Parse
 * picks the record by device prefix and wraps it when the text starts with a minus.
 * InputBindings.Parse calls it for each table entry and adds the table and entry name to a
 * FormatException. InputSystem then calls Read on both the current and the previous state to
 * detect presses, so a reader must depend only on the state passed in.
 */
namespace Blastgrid.Engine.Input;

/// <summary>
/// One source of a named button or axis, written in the bindings table as text:
/// "key:Space", "key:Right/Left" (positive/negative), "pad:A" (any controller), "pad2:LeftStickX",
/// "pad1:DPadRight/DPadLeft", "-pad:LeftStickY" (inverted), "mouse:Left".
/// </summary>
public abstract record InputBinding
{
    /// <summary>This binding's value now: -1 to 1.</summary>
    public abstract float Read(InputState state);

    public static InputBinding Parse(string text)
    {
        var invert = text.StartsWith('-');
        var body = invert ? text[1..] : text;
        var colon = body.IndexOf(':');
        // Zero is refused as well as -1, so ":Space" fails here for its empty device name.
        if (colon <= 0)
        {
            throw new FormatException($"binding '{text}' has no device (expected key:, pad:, padN: or mouse:)");
        }
        var device = body[..colon];
        var parts = body[(colon + 1)..].Split('/');
        if (parts.Length > 2 || parts.Any(string.IsNullOrWhiteSpace))
        {
            throw new FormatException($"binding '{text}' should name one control or positive/negative");
        }
        InputBinding binding = device switch
        {
            "key" => new KeyBinding(ParseEnum<Key>(parts[0], text), parts.Length > 1 ? ParseEnum<Key>(parts[1], text) : Key.None),
            "mouse" => new MouseBinding(ParseEnum<MouseButton>(parts[0], text)),
            _ when device.StartsWith("pad", StringComparison.Ordinal) => ParsePad(device, parts, text),
            _ => throw new FormatException($"binding '{text}': unknown device '{device}'"),
        };
        // The sign covers the whole binding: "-key:Right/Left" gives -1 while Right is held.
        return invert ? new InvertedBinding(binding) : binding;
    }

    private static InputBinding ParsePad(string device, string[] parts, string text)
    {
        // Plain "pad" keeps 0, meaning any controller; "pad2" gives 2, which Strongest turns into
        // index 1.
        var pad = 0;
        if (device.Length > 3 && (!int.TryParse(device[3..], out pad) || pad < 1 || pad > InputState.MaxGamePads))
        {
            throw new FormatException($"binding '{text}': controller number must be 1 to {InputState.MaxGamePads}");
        }
        // Axes are tried first and take no opposite, so "pad:LeftStickX/LeftStickY" falls through
        // to the button parse and throws.
        if (Enum.TryParse<GamePadAxis>(parts[0], out var axis) && parts.Length == 1)
        {
            return new PadAxisBinding(pad, axis);
        }
        return new PadButtonBinding(pad, ParseEnum<GamePadButton>(parts[0], text),
            parts.Length > 1 ? ParseEnum<GamePadButton>(parts[1], text) : null);
    }

    /// <summary>
    /// TryParse also accepts numeric text, so IsDefined is needed to refuse a number such as "999"
    /// that matches no member.
    /// </summary>
    private static T ParseEnum<T>(string name, string text) where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"binding '{text}': '{name}' is not a {typeof(T).Name}");

    /// <summary>The strongest reading among the controllers a binding listens to (pad 0: every connected one).</summary>
    private static float Strongest(InputState state, int pad, Func<GamePadState, float> read)
    {
        if (pad != 0)
        {
            return read(state.GamePads[pad - 1]);
        }
        // Compares magnitudes but keeps the sign: readings of 0.5 and -0.8 give -0.8. On a tie the
        // earlier slot wins.
        var value = 0f;
        foreach (var candidate in state.GamePads)
        {
            if (candidate.Connected)
            {
                var v = read(candidate);
                value = Math.Abs(v) > Math.Abs(value) ? v : value;
            }
        }
        return value;
    }

    public sealed record KeyBinding(Key Positive, Key Negative) : InputBinding
    {
        /// <summary>
        /// Holding both keys gives 0. Key.None marks a binding without an opposite.
        /// </summary>
        public override float Read(InputState state) =>
            (state.Keys.Contains(Positive) ? 1 : 0) - (Negative != Key.None && state.Keys.Contains(Negative) ? 1 : 0);
    }

    public sealed record MouseBinding(MouseButton Button) : InputBinding
    {
        public override float Read(InputState state) => state.MouseButtons.Contains(Button) ? 1 : 0;
    }

    /// <summary>Pad 0 means any connected controller.</summary>
    public sealed record PadButtonBinding(int Pad, GamePadButton Positive, GamePadButton? Negative) : InputBinding
    {
        public override float Read(InputState state) => Strongest(state, Pad, ReadPad);

        /// <summary>
        /// Opposites cancel within one controller, before Strongest compares controllers.
        /// </summary>
        private float ReadPad(GamePadState pad) =>
            (pad.Buttons.Contains(Positive) ? 1 : 0) - (Negative is { } n && pad.Buttons.Contains(n) ? 1 : 0);
    }

    public sealed record PadAxisBinding(int Pad, GamePadAxis Axis) : InputBinding
    {
        /// <summary>
        /// InputSystem.AnyPadAxis uses this limit too, so changing it affects both.
        /// </summary>
        public const float DeadZone = 0.25f;

        public override float Read(InputState state)
        {
            var value = Strongest(state, Pad, pad => pad.Axis(Axis));
            // Values past the limit are not rescaled: 0.2 becomes 0, while 0.3 stays 0.3.
            return Math.Abs(value) < DeadZone ? 0 : value;
        }
    }

    public sealed record InvertedBinding(InputBinding Inner) : InputBinding
    {
        public override float Read(InputState state) => -Inner.Read(state);
    }
}
