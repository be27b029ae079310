using System.Text.Json;

namespace Blastgrid.Engine.Input;

/// <summary>The table of named buttons and axes, read from JSON: { "Horizontal": ["key:Right/Left", "pad:LeftStickX"], … }.</summary>
public sealed class InputBindings
{
    private readonly Dictionary<string, InputBinding[]> m_Bindings;

    public InputBindings(Dictionary<string, InputBinding[]> bindings)
    {
        m_Bindings = bindings;
    }

    public IEnumerable<string> Names => m_Bindings.Keys;

    public bool TryGet(string name, out InputBinding[] bindings) => m_Bindings.TryGetValue(name, out bindings!);

    /// <summary>Reads a table; a malformed one throws <see cref="FormatException"/> naming the source and the entry.</summary>
    public static InputBindings Parse(string json, string sourceName)
    {
        Dictionary<string, string[]>? raw;
        try
        {
            raw = JsonSerializer.Deserialize<Dictionary<string, string[]>>(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"{sourceName}: not a bindings table: {e.Message}");
        }
        if (raw is null)
        {
            throw new FormatException($"{sourceName}: empty bindings table");
        }
        var table = new Dictionary<string, InputBinding[]>();
        foreach (var (name, entries) in raw)
        {
            try
            {
                table[name] = entries.Select(InputBinding.Parse).ToArray();
            }
            catch (FormatException e)
            {
                throw new FormatException($"{sourceName}: '{name}': {e.Message}");
            }
        }
        return new InputBindings(table);
    }

    /// <summary>A copy with the entries of <paramref name="overrides"/> replacing those of the same name.</summary>
    public InputBindings With(InputBindings overrides)
    {
        var merged = new Dictionary<string, InputBinding[]>(m_Bindings);
        foreach (var (name, bindings) in overrides.m_Bindings)
        {
            merged[name] = bindings;
        }
        return new InputBindings(merged);
    }
}
