using Blastgrid.Engine.Platform;

namespace Blastgrid.Profile;

/// <summary>The music and sound switches, kept in the preference store as 1 or 0 under "music" and "sounds".</summary>
public sealed class Settings
{
    private const string kMusicKey = "music";
    private const string kSoundsKey = "sounds";

    public bool MusicIsOn { get; set; } = true;
    public bool SoundsIsOn { get; set; } = true;

    /// <summary>Both switches are on until the store holds "music"; only its presence is tested.</summary>
    public void Load(PreferenceStore prefs)
    {
        if (prefs.HasKey(kMusicKey))
        {
            MusicIsOn = prefs.GetInt(kMusicKey) != 0;
            SoundsIsOn = prefs.GetInt(kSoundsKey) != 0;
        }
        else
        {
            MusicIsOn = true;
            SoundsIsOn = true;
        }
    }

    /// <summary>Writes both switches; flushing the store is the caller's.</summary>
    public void Save(PreferenceStore prefs)
    {
        prefs.SetInt(kMusicKey, MusicIsOn ? 1 : 0);
        prefs.SetInt(kSoundsKey, SoundsIsOn ? 1 : 0);
    }
}
