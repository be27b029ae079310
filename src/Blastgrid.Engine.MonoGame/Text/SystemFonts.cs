/*
 * Builds the Latin, Japanese-first and Chinese lists that make up a FontSet. Find takes the
 * configured files for Latin and CJK separately, and an empty result sends only that list to the
 * per-platform search. The Chinese list is worked out last because it falls back to the CJK list.
 * A configured list may hold several files, while a system search yields one at most.
 */
using Blastgrid.Engine.Platform;

namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>
/// Finds the font files to draw with: files named in the settings win; otherwise fontconfig is asked on
/// Linux, and the usual install locations of each system are tried.
/// </summary>
public sealed class SystemFonts(Log log, FontPaths? configured = null)
{
    public const string InstallHint =
        "No font found. Install one: sudo apt-get install fonts-dejavu-core fonts-noto-cjk (or set \"fonts\" in settings.json)";

    private static readonly string[] s_LinuxLatin =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
    ];

    private static readonly string[] s_LinuxCjk =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
    ];

    private static readonly string[] s_MacLatin =
    [
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
    ];

    private static readonly string[] s_MacCjk =
    [
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
        "/System/Library/Fonts/ヒラギノ角ゴシック W3.ttc",
        "/System/Library/Fonts/PingFang.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    /// <summary>
    /// Without settings both lists are empty, so Configured returns nothing, logs nothing and the
    /// system search runs.
    /// </summary>
    private readonly FontPaths m_Configured = configured ?? FontPaths.None;

    /// <summary>Throws <see cref="FileNotFoundException"/> with <see cref="InstallHint"/> when there is no font at all.</summary>
    public FontSet Find()
    {
        var latin = Configured(m_Configured.Default);
        if (latin.Count == 0)
        {
            latin = FindLatin();
        }
        var cjk = Configured(m_Configured.Cjk);
        if (cjk.Count == 0)
        {
            cjk = FindCjk();
        }
        // One missing list is tolerated with a warning, since the other can still draw some text;
        // only having neither is fatal.
        if (latin.Count == 0 && cjk.Count == 0)
        {
            throw new FileNotFoundException(InstallHint);
        }
        if (cjk.Count == 0)
        {
            log.Warning("fonts: no Chinese/Japanese font found, such text will not show (sudo apt-get install fonts-noto-cjk)");
        }
        if (latin.Count == 0)
        {
            log.Warning("fonts: no Latin font found, the Chinese/Japanese font draws all text");
        }
        // Fontconfig is asked for a Chinese face only when the settings name no CJK file.
        // Otherwise the Chinese list is the CJK list itself, so a player's choice covers both.
        var chinese = cjk.Count > 0 && m_Configured.Cjk.Count == 0 ? FindChinese(cjk) : cjk;
        log.Info($"fonts: default {Describe(latin)}, japanese {Describe(cjk)}, chinese {Describe(chinese)}");
        return new FontSet(latin, cjk, chinese);
    }

    private List<FontFile> Configured(IReadOnlyList<string> paths)
    {
        var found = new List<FontFile>();
        foreach (var path in paths)
        {
            if (File.Exists(path))
            {
                found.Add(new FontFile(path));
            }
            else
            {
                log.Warning($"fonts: {path} named in the settings does not exist");
            }
        }
        // Separates a list that was never set, which is normal and silent, from one whose files
        // are all missing. Both return an empty list, which makes Find search the system.
        if (paths.Count > 0 && found.Count == 0)
        {
            log.Warning("fonts: none of the fonts named in the settings exist; looking for system fonts");
        }
        return found;
    }

    private static List<FontFile> FindLatin()
    {
        if (OperatingSystem.IsWindows())
        {
            return FirstExisting(WindowsFonts("segoeui.ttf", "arial.ttf", "tahoma.ttf"));
        }
        if (OperatingSystem.IsMacOS())
        {
            return FirstExisting(s_MacLatin);
        }
        // The second query starts another process only if the first found no real match. "Noto
        // Sans" has a space, so a path like NotoSans-Regular.ttf does not satisfy it and the
        // family name has to.
        var matched = FontConfig.Match("DejaVu Sans", "DejaVu") ?? FontConfig.Match("Noto Sans", "Noto Sans");
        return matched is not null ? [matched] : FirstExisting(s_LinuxLatin);
    }

    private static List<FontFile> FindCjk()
    {
        if (OperatingSystem.IsWindows())
        {
            return FirstExisting(WindowsFonts("msyh.ttc", "meiryo.ttc", "YuGothM.ttc", "msgothic.ttc", "simsun.ttc"));
        }
        if (OperatingSystem.IsMacOS())
        {
            return FirstExisting(s_MacCjk);
        }
        // The match carries fontconfig's face index, which matters in a collection where one file
        // holds several regional faces. The fixed paths below it use face 0.
        var matched = FontConfig.Match("Noto Sans CJK JP", "CJK") ?? FontConfig.Match("Source Han Sans", "Source Han");
        return matched is not null ? [matched] : FirstExisting(s_LinuxCjk);
    }

    /// <summary>The simplified Chinese face of the CJK font where the system has one, else the same font.</summary>
    private static List<FontFile> FindChinese(List<FontFile> cjk)
    {
        // These systems are not asked through fontconfig, so Chinese text shares the face picked
        // for CJK.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return cjk;
        }
        var matched = FontConfig.Match("Noto Sans CJK SC", "CJK") ?? FontConfig.Match("Source Han Sans SC", "Source Han");
        return matched is not null ? [matched] : cjk;
    }

    private static IEnumerable<string> WindowsFonts(params string[] names)
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        // GetFolderPath returns an empty string when the folder cannot be found; combining that
        // with a file name would give a path relative to the working directory.
        if (folder.Length == 0)
        {
            folder = @"C:\Windows\Fonts";
        }
        return names.Select(name => Path.Combine(folder, name));
    }

    /// <summary>
    /// Order is preference: the query is lazy and stops at the first file that exists. No hit gives
    /// an empty list, not null, which Find tests by count.
    /// </summary>
    private static List<FontFile> FirstExisting(IEnumerable<string> paths) =>
        paths.Where(File.Exists).Take(1).Select(path => new FontFile(path)).ToList();

    /// <summary>
    /// Face 0 is left out of the log text; face 2 of a.ttc shows as "a.ttc#2".
    /// </summary>
    private static string Describe(List<FontFile> files) =>
        files.Count == 0 ? "none" : string.Join(", ", files.Select(f => f.FaceIndex == 0 ? f.Path : $"{f.Path}#{f.FaceIndex}"));
}
