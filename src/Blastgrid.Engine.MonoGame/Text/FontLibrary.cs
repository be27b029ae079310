using Blastgrid.Engine.Platform;
using FontStashSharp;

namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>
/// The font families text can name: "default" (Latin and Cyrillic first, CJK filling in), "jap" and "chs"
/// (the Japanese or the simplified Chinese face first). Each family is one glyph cache; a character missing from
/// its first font comes from the next.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string DefaultFamily = "default";
    public const string JapaneseFamily = "jap";
    public const string ChineseFamily = "chs";

    // CJK fonts spend more of their size on line spacing than Latin ones, so their glyphs come out about a
    // fifth smaller at the same size; the CJK families are drawn larger to look alike.
    private const float kCjkScale = 1.2f;

    private readonly Dictionary<string, FontSystem> m_Families = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<FontFile, byte[]?> m_Data = [];
    private readonly HashSet<string> m_WarnedFamilies = [];
    private readonly FontSystem m_Default;
    private readonly Log m_Log;

    public FontLibrary(FontSet fonts, Log log)
    {
        m_Log = log;
        m_Default = Build([.. fonts.Latin, .. fonts.Cjk]);
        m_Families[DefaultFamily] = m_Default;
        m_Families[JapaneseFamily] = fonts.Cjk.Count > 0 ? Build([.. fonts.Cjk, .. fonts.Latin]) : m_Default;
        m_Families[ChineseFamily] = fonts.Chinese.Count > 0 ? Build([.. fonts.Chinese, .. fonts.Latin]) : m_Families[JapaneseFamily];
        m_Data.Clear();
    }

    /// <summary>The family's font at a whole pixel size; an unknown family falls back to the default one.</summary>
    public DynamicSpriteFont Get(string family, int size)
    {
        var system = Family(family);
        return system == m_Default ? system.GetFont(size) : system.GetFont(MathF.Round(size * kCjkScale));
    }

    public void Dispose()
    {
        foreach (var family in m_Families.Values.Distinct())
        {
            family.Dispose();
        }
    }

    private FontSystem Family(string name)
    {
        if (m_Families.TryGetValue(name, out var family))
        {
            return family;
        }
        if (m_WarnedFamilies.Add(name))
        {
            m_Log.Warning($"fonts: no font family '{name}', using '{DefaultFamily}'");
        }
        return m_Default;
    }

    private FontSystem Build(List<FontFile> files)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
        var added = 0;
        foreach (var file in files)
        {
            if (Read(file) is not { } data)
            {
                continue;
            }
            try
            {
                system.AddFont(data);
                added++;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                m_Log.Error($"fonts: cannot use {file.Path}: {e.Message}");
                m_Data[file] = null;
            }
        }
        if (added == 0)
        {
            system.Dispose();
            throw new FileNotFoundException(SystemFonts.InstallHint);
        }
        return system;
    }

    private byte[]? Read(FontFile file)
    {
        if (m_Data.TryGetValue(file, out var cached))
        {
            return cached;
        }
        byte[]? data = null;
        try
        {
            data = FontData.Load(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            m_Log.Error($"fonts: cannot read {file.Path}: {e.Message}");
        }
        m_Data[file] = data;
        return data;
    }
}
