/*
 * Checks the analytics service that appends events to a file, one JSON object a line. The tests
 * write through CustomEvent and read the file back, or call Format directly for a single line. A
 * fixed clock makes the output exact, so the whole line can be compared as text.
 */
using System.Text.Json;
using Blastgrid.Analytics;
using Blastgrid.Engine.Platform;

namespace Blastgrid.Game.Tests.Analytics;

public sealed class JsonLinesAnalyticsTests
{
    /// <summary>
    /// The two-hour offset shows the conversion: 09:08:09.123 at +02:00 must be written as
    /// 07:08:09.123Z.
    /// </summary>
    private static readonly DateTimeOffset s_Time = new(2024, 5, 6, 9, 8, 9, 123, TimeSpan.FromHours(2));

    /// <summary>
    /// Keeps the pairs in the order given, which matters because the expected line is compared as
    /// text. A repeated key makes Add throw.
    /// </summary>
    private static OrderedDictionary<string, object> Parameters(params (string Key, object Value)[] pairs)
    {
        var parameters = new OrderedDictionary<string, object>();
        foreach (var (key, value) in pairs)
        {
            parameters.Add(key, value);
        }
        return parameters;
    }

    [Fact]
    public void Each_event_is_appended_as_one_json_line_with_utc_time_and_typed_parameters()
    {
        using var folder = new TempFolder();
        // The "data" folder does not exist yet, so the service has to create it before the first
        // append.
        var path = Path.Combine(folder.Path, "data", "analytics.jsonl");
        var service = new JsonLinesAnalytics(path, Log.Silent(), new FixedClock(s_Time));

        service.CustomEvent("end_game", Parameters(("type", "vs"), ("level", 3), ("winner", "true"), ("playTime", 61.5), ("gamePaused", false)));
        service.CustomEvent("join_room", Parameters(("type", "multiplayer")));

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Equal(
            """{"time":"2024-05-06T07:08:09.123Z","name":"end_game","parameters":{"type":"vs","level":3,"winner":"true","playTime":61.5,"gamePaused":false}}""",
            lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("join_room", second.RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void A_file_that_cannot_be_written_warns_once_and_never_throws()
    {
        using var folder = new TempFolder();
        var log = Log.Silent();
        // A folder where the file should be: every append fails.
        var path = Path.Combine(folder.Path, "analytics.jsonl");
        Directory.CreateDirectory(path);
        var service = new JsonLinesAnalytics(path, log, new FixedClock(s_Time));

        service.CustomEvent("start_game", Parameters(("level", 1)));
        service.CustomEvent("start_game", Parameters(("level", 2)));

        // Two events failed, but Assert.Single allows one warning, which must name the path.
        var warning = Assert.Single(log.Lines, line => line.StartsWith("warning:"));
        Assert.Contains(path, warning);
    }

    [Fact]
    public void Numbers_that_json_cannot_hold_are_written_as_null()
    {
        // JSON has no number for NaN. The check also covers the line break that Format puts at the
        // end, which keeps events on separate lines.
        var line = System.Text.Encoding.UTF8.GetString(JsonLinesAnalytics.Format(s_Time, "player_killed", Parameters(("time", double.NaN))));

        Assert.EndsWith("""{"time":null}}""" + "\n", line);
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
