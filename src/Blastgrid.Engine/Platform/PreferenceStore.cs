using System.Text;
using System.Text.Json;

namespace Blastgrid.Engine.Platform;

/// <summary>
/// Player settings as strings, ints and floats, kept in one JSON file. Each key keeps its type, so reading
/// an int key as a string gives the default, as PlayerPrefs does. The file is one object of entries:
/// <c>{"volume": {"t": "float", "v": 0.8}, "name": {"t": "string", "v": "Ann"}, "wins": {"t": "int", "v": 3}}</c>.
/// A file that cannot be understood is moved aside to <c>&lt;name&gt;.corrupt-&lt;n&gt;.json</c> so the player's
/// data is never silently lost, and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> m_Values = new(StringComparer.Ordinal);
    private readonly string? m_Path;
    private readonly Log m_Log;
    private bool m_Dirty;

    /// <summary>A store that lives only in memory; <see cref="Save"/> does nothing.</summary>
    public PreferenceStore(Log? log = null)
    {
        m_Log = log ?? Log.Silent();
    }

    public PreferenceStore(string path, Log log)
    {
        m_Path = Path.GetFullPath(path);
        m_Log = log;
        Load();
    }

    public string? FilePath => m_Path;

    public IReadOnlyCollection<string> Keys => m_Values.Keys;

    public string GetString(string key, string defaultValue = "") =>
        m_Values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        m_Values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        m_Values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>NaN and infinities cannot be written as JSON numbers, so they are refused.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"preference '{key}' must be a finite number");
        }
        Set(key, value);
    }

    public bool HasKey(string key) => m_Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (m_Values.Remove(key))
        {
            m_Dirty = true;
        }
    }

    public void DeleteAll()
    {
        if (m_Values.Count > 0)
        {
            m_Values.Clear();
            m_Dirty = true;
        }
    }

    /// <summary>
    /// Writes the file if anything changed since the last save. Failures are logged, not thrown: losing a
    /// settings write must not stop the game. Returns whether the file now holds the current values.
    /// </summary>
    public bool Save()
    {
        if (!m_Dirty)
        {
            return true;
        }
        if (m_Path is null)
        {
            m_Dirty = false;
            return true;
        }
        // Write beside the target and rename over it, so a crash leaves either the old or the new file.
        var temp = m_Path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_Path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, m_Path, overwrite: true);
            m_Dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_Log.Error($"cannot save preferences to {m_Path}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (m_Values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }
        m_Values[key] = value;
        m_Dirty = true;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in m_Values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value)
                {
                    case string text:
                        json.WriteString("t", "string");
                        json.WriteString("v", text);
                        break;
                    case int number:
                        json.WriteString("t", "int");
                        json.WriteNumber("v", number);
                        break;
                    case float number:
                        json.WriteString("t", "float");
                        json.WriteNumber("v", number);
                        break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load()
    {
        string text;
        try
        {
            if (!File.Exists(m_Path))
            {
                return;
            }
            text = File.ReadAllText(m_Path!, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_Log.Warning($"cannot read preferences {m_Path}: {e.Message}; starting with empty preferences");
            return;
        }

        var reason = Parse(text, m_Values);
        if (reason is null)
        {
            return;
        }
        m_Values.Clear();
        MoveAside(reason);
    }

    /// <summary>Fills <paramref name="values"/> from the file text; returns why it failed, or null.</summary>
    private static string? Parse(string text, Dictionary<string, object> values)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return $"not JSON: {e.Message}";
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return $"expected an object of entries, found {document.RootElement.ValueKind}";
            }
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ParseValue(entry.Value, out var value) is { } problem)
                {
                    return $"key '{entry.Name}': {problem}";
                }
                values[entry.Name] = value!;
            }
        }
        return null;
    }

    private static string? ParseValue(JsonElement entry, out object? value)
    {
        value = null;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("t", out var type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("v", out var raw))
        {
            return "expected {\"t\": type, \"v\": value}";
        }
        switch (type.GetString())
        {
            case "string" when raw.ValueKind == JsonValueKind.String:
                value = raw.GetString()!;
                return null;
            case "int" when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var number):
                value = number;
                return null;
            case "float" when raw.ValueKind == JsonValueKind.Number && raw.TryGetSingle(out var real) && float.IsFinite(real):
                value = real;
                return null;
            case "string" or "int" or "float":
                return $"value {raw.GetRawText()} is not a {type.GetString()}";
            default:
                return $"unknown type '{type.GetString()}'";
        }
    }

    private void MoveAside(string reason)
    {
        var folder = Path.GetDirectoryName(m_Path)!;
        var stem = Path.GetFileNameWithoutExtension(m_Path);
        for (var n = 1; n < 1000; n++)
        {
            var backup = Path.Combine(folder, $"{stem}.corrupt-{n}.json");
            if (File.Exists(backup))
            {
                continue;
            }
            try
            {
                File.Move(m_Path!, backup, overwrite: false);
                m_Log.Warning($"preferences {m_Path} are unreadable ({reason}); moved them to {backup} and started with empty preferences");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                m_Log.Warning($"preferences {m_Path} are unreadable ({reason}) and cannot be moved to {backup} ({e.Message}); starting with empty preferences");
            }
            return;
        }
        m_Log.Warning($"preferences {m_Path} are unreadable ({reason}) and there are too many backups beside it; starting with empty preferences");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover temp file; the next save overwrites it.
        }
    }
}
