using System.Text.Json;
using System.Text.Json.Nodes;
using Blastgrid.Engine.Platform;
using Blastgrid.Profile;
using Blastgrid.UI;

namespace Blastgrid.Desktop;

/// <summary>
/// The program's settings: the defaults in settings.json beside the program, overridden key by key by a
/// settings.json in the user's config folder. A broken user file is reported and the defaults are used.
/// </summary>
public sealed class AppSettings(JsonObject values)
{
    public JsonObject Values { get; } = values;

    public static AppSettings Load(string defaultsPath, string userPath, Log log)
    {
        var merged = Read(defaultsPath, log) ?? new JsonObject();
        if (Read(userPath, log) is { } user)
        {
            Merge(merged, user);
        }
        return new AppSettings(merged);
    }

    public IReadOnlyList<string> Strings(string section, string key) =>
        Values[section]?[key] is JsonArray array
            ? array.Select(v => v?.GetValue<string>()).OfType<string>().ToArray()
            : [];

    /// <summary>
    /// The cipher's key pairs from the "cipher" section. Throws <see cref="FormatException"/> naming the first value
    /// that is missing or not 32 printable ASCII characters; the message never holds a key.
    /// </summary>
    public CipherKeys CipherKeys() => new(
        CipherText("stats", "key"), CipherText("stats", "iv"), CipherText("account", "key"), CipherText("account", "iv"));

    /// <summary>The addresses the menus open, from the "links" section; a missing one keeps the built-in default.</summary>
    public GameLinks Links() => new(Text("links", "more_games") ?? GameLinks.Default.MoreGames);

    /// <summary>A section as JSON text, or null when it is missing or empty.</summary>
    public string? Section(string section) =>
        Values[section] is JsonObject { Count: > 0 } node ? node.ToJsonString() : null;

    private string? Text(string section, string key) =>
        Values[section]?[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private string CipherText(string pair, string part) =>
        Values["cipher"] is JsonObject cipher && cipher[pair] is JsonObject keys
            && keys[part] is JsonValue value && value.TryGetValue<string>(out var text)
            && text.Length == 32 && text.All(c => c is > ' ' and <= '~')
            ? text
            : throw new FormatException($"settings: cipher.{pair}.{part} must be a text of 32 printable ASCII characters");

    private static JsonObject? Read(string path, Log log)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new JsonException("the top level is not an object");
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            log.Warning($"settings: {path} is unreadable ({e.Message}); its values are ignored");
            return null;
        }
    }

    private static void Merge(JsonObject target, JsonObject overrides)
    {
        foreach (var (key, value) in overrides)
        {
            if (value is JsonObject child && target[key] is JsonObject existing)
            {
                Merge(existing, child);
            }
            else
            {
                target[key] = value?.DeepClone();
            }
        }
    }
}
