using System.Globalization;
using System.Text.Json;
using Blastgrid.Engine.Platform;

namespace Blastgrid.Analytics;

/// <summary>
/// Appends each event to a file as one JSON line:
/// <c>{"time": "2024-05-06T07:08:09.123Z", "name": "start_game", "parameters": {"type": "training", "level": 3}}</c>.
/// The file is opened per event, since events come a few per match, so nothing is lost when the game is killed.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    private readonly string m_Path;
    private readonly Log m_Log;
    private readonly TimeProvider m_Clock;
    private bool m_Warned;

    /// <param name="clock">Stamps the lines; the desktop gives the wall clock, since the file is a log of when things happened.</param>
    public JsonLinesAnalytics(string path, Log log, TimeProvider clock)
    {
        m_Path = Path.GetFullPath(path);
        m_Log = log;
        m_Clock = clock;
    }

    public string FilePath => m_Path;

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var line = Format(m_Clock.GetUtcNow(), name, parameters);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_Path)!);
            using var stream = new FileStream(m_Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            // One warning is enough: a disk that refuses one event refuses the next ones too.
            if (!m_Warned)
            {
                m_Warned = true;
                m_Log.Warning($"cannot write analytics to {m_Path}: {e.Message}; later events of this run may be lost too");
            }
        }
    }

    /// <summary>One line, with its newline.</summary>
    internal static byte[] Format(DateTimeOffset time, string name, IReadOnlyDictionary<string, object> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int number:
                json.WriteNumberValue(number);
                break;
            case double real when double.IsFinite(real):
                json.WriteNumberValue(real);
                break;
            case double:
                // JSON has no NaN or infinity.
                json.WriteNullValue();
                break;
            default:
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
