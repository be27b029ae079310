namespace Blastgrid.Engine;

/// <summary>A named recipe for an object tree; each instantiation builds a fresh copy.</summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Build()
    {
        var built = build();
        built.Name = Name;
        return built;
    }
}
