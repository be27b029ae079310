using Blastgrid.Engine.Platform;

namespace Blastgrid.Desktop;

/// <summary>Turns a --lang value, the game's own code ("ger") or a culture code ("de"), into a system language name.</summary>
public static class LanguageCodes
{
    private static readonly Dictionary<string, string> s_GameCodes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["eng"] = "English", ["ger"] = "German", ["fre"] = "French", ["spa"] = "Spanish",
        ["ita"] = "Italian", ["tur"] = "Turkish", ["rus"] = "Russian", ["dut"] = "Dutch",
        ["pol"] = "Polish", ["jap"] = "Japanese", ["chs"] = "Chinese", ["ptg"] = "Portuguese",
    };

    public static string ToLanguageName(string code) =>
        s_GameCodes.TryGetValue(code, out var name) ? name : DeviceInfo.LanguageName(code);
}
