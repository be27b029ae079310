namespace Blastgrid.Engine.Assets;

/// <summary>
/// Assets by name. Each kind of asset has loaders, tried in the order they were added; a loaded asset is
/// kept, so every caller gets the same instance. Names look like "map_3" or "Text/eng/default".
/// </summary>
public sealed class Resources
{
    private readonly Dictionary<(Type, string), object> m_Loaded = [];
    private readonly Dictionary<Type, List<Func<string, object?>>> m_Loaders = [];

    public Resources(string assetsFolder)
    {
        AssetsFolder = assetsFolder;
    }

    /// <summary>The folder of data files (maps, text tables, skeletons).</summary>
    public string AssetsFolder { get; }

    public void AddLoader<T>(Func<string, T?> loader) where T : class
    {
        if (!m_Loaders.TryGetValue(typeof(T), out var list))
        {
            m_Loaders[typeof(T)] = list = [];
        }
        list.Add(loader);
    }

    /// <summary>Makes an asset available under a name, as builders do for templates.</summary>
    public void Add<T>(string name, T asset) where T : class => m_Loaded[(typeof(T), name)] = asset;

    public T? Load<T>(string name) where T : class
    {
        if (m_Loaded.TryGetValue((typeof(T), name), out var cached))
        {
            return (T)cached;
        }
        if (!m_Loaders.TryGetValue(typeof(T), out var loaders))
        {
            return null;
        }
        foreach (var loader in loaders)
        {
            if (loader(name) is T asset)
            {
                m_Loaded[(typeof(T), name)] = asset;
                return asset;
            }
        }
        return null;
    }

    public T Require<T>(string name) where T : class =>
        Load<T>(name) ?? throw new KeyNotFoundException($"no {typeof(T).Name} named '{name}'");

    /// <summary>Full path of a data file under the assets folder.</summary>
    public string PathOf(string relative) => Path.Combine(AssetsFolder, relative);
}
