/*
 * Turns the program's arguments into an immutable record, starting from the defaults and replacing
 * it with a changed copy for each option. Parse walks the list once, and its local functions fetch
 * and check the values, moving the shared index as they go. Bad input surfaces as an
 * ArgumentException whose message is meant for the user. Options left out keep their defaults, and
 * null marks those for which the caller must tell "not given" from a value.
 */
using System.Globalization;

namespace Blastgrid.Desktop;

/// <summary>The options of the desktop program.</summary>
public sealed record CommandLine
{
    public string? ScreenshotPath { get; init; }
    public int Frames { get; init; } = 90;
    public bool Development { get; init; }
    public string? Language { get; init; }
    public int? Seed { get; init; }
    public bool Fullscreen { get; init; }
    public string? UserDir { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public int? Map { get; init; }
    public int? LocalMultiplayer { get; init; }
    public string? InputScript { get; init; }
    public bool Help { get; init; }

    public const string Usage = """
        Usage: Blastgrid [options]
          --screenshot FILE   draw the frames given by --frames, save the window as PNG, exit
          --frames N          frames to draw before the screenshot (default 90)
          --dev               development build: diagnostics on
          --lang CODE         pretend the system language is CODE (eng, ger, rus, jap, chs, … or de, ru, ja)
          --seed N            seed the game's random numbers
          --map N             start a training match on map N (1 to 13) at once
          --local-multiplayer N  start a match of N players (2 to 4) on this computer
          --input-script FILE play the named buttons and axes of FILE frame by frame
          --fullscreen        start in fullscreen (F11 or Alt+Enter toggles)
          --size WxH          window size (default 1280x720)
          --user-dir DIR      keep settings, saves, logs and the art cache under DIR
          --help              show this text
        """;

    /// <summary>
    /// An empty list gives the defaults. When an option is repeated the last one wins, because each
    /// copy overwrites the earlier value.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new ArgumentException($"{args[i]} needs a value");
                }
                // Advancing the loop's own index consumes the value: for "--frames 30" at index 0
                // this returns item 1, and the loop goes on at 2.
                return args[++i];
            }

            int Number(int min)
            {
                // Read before Value moves the index; afterwards args[i] would be the value, and
                // the message would name that instead of the option.
                var name = args[i];
                var text = Value();
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min
                    ? n
                    : throw new ArgumentException($"{name} needs a whole number of at least {min}, not '{text}'");
            }

            int Players()
            {
                // Number rejects anything below 2, so only the upper bound is left to check here.
                var players = Number(2);
                return players <= 4 ? players : throw new ArgumentException($"--local-multiplayer takes 2 to 4 players, not {players}");
            }

            // Names are matched exactly, including case. The seed passes the smallest int as its
            // minimum, so negative seeds are accepted too, while frames and map start at 1.
            options = args[i] switch
            {
                "--screenshot" => options with { ScreenshotPath = Value() },
                "--frames" => options with { Frames = Number(1) },
                "--dev" => options with { Development = true },
                "--lang" => options with { Language = Value() },
                "--seed" => options with { Seed = Number(int.MinValue) },
                "--map" => options with { Map = Number(1) },
                "--local-multiplayer" => options with { LocalMultiplayer = Players() },
                "--input-script" => options with { InputScript = Value() },
                "--fullscreen" => options with { Fullscreen = true },
                "--user-dir" => options with { UserDir = Value() },
                "--size" => ParseSize(options, Value()),
                "--help" or "-h" => options with { Help = true },
                _ => throw new ArgumentException($"unknown option '{args[i]}'"),
            };
        }
        return options;
    }

    private static CommandLine ParseSize(CommandLine options, string text)
    {
        var parts = text.Split('x');
        // "1280x720" gives two parts and passes; "1280", "1280x720x2" and "300x200" all fall
        // through to the same message. The separator is a lower-case x.
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 320 && h >= 240)
        {
            return options with { Width = w, Height = h };
        }
        throw new ArgumentException($"--size needs WIDTHxHEIGHT of at least 320x240, not '{text}'");
    }
}
