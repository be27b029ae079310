namespace Blastgrid.Engine.Assets.Tmx;

/// <summary>
/// Custom properties as Tiled writes them: values are <see cref="string"/> (also for colours and files),
/// <see cref="int"/> (also for object references), <see cref="float"/>, <see cref="bool"/>, or nested
/// <see cref="TmxProperties"/> for class-typed properties.
/// </summary>
public sealed class TmxProperties
{
    public static readonly TmxProperties Empty = new(new Dictionary<string, object>());

    private readonly IReadOnlyDictionary<string, object> m_Values;

    public TmxProperties(IReadOnlyDictionary<string, object> values)
    {
        m_Values = values;
    }

    public int Count => m_Values.Count;
    public IEnumerable<string> Names => m_Values.Keys;
    public object? this[string name] => m_Values.GetValueOrDefault(name);

    public bool Contains(string name) => m_Values.ContainsKey(name);

    public string GetString(string name, string defaultValue = "") =>
        m_Values.TryGetValue(name, out var value) && value is string text ? text : defaultValue;

    public int GetInt(string name, int defaultValue = 0) =>
        m_Values.TryGetValue(name, out var value) && value is int number ? number : defaultValue;

    /// <summary>An int property reads as a float too: a value typed as "3" in the editor is still a number.</summary>
    public float GetFloat(string name, float defaultValue = 0f) => m_Values.GetValueOrDefault(name) switch
    {
        float real => real,
        int number => number,
        _ => defaultValue,
    };

    public bool GetBool(string name, bool defaultValue = false) =>
        m_Values.TryGetValue(name, out var value) && value is bool flag ? flag : defaultValue;

    public TmxProperties GetClass(string name) =>
        m_Values.TryGetValue(name, out var value) && value is TmxProperties nested ? nested : Empty;
}
