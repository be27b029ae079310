using Blastgrid.Engine.Platform;

namespace Blastgrid.Profile;

/// <summary>
/// The facade through which most stored values are read and written: each operation passes straight to the engine's
/// preference store given to <see cref="Install"/>. Until then an in-memory store stands in, so nothing fails early.
/// </summary>
public static class SharedPrefs
{
    private static PreferenceStore s_Store = new();

    /// <summary>The engine store behind the facade, for the values that go to it directly.</summary>
    public static PreferenceStore Store => s_Store;

    public static void Install(PreferenceStore store) => s_Store = store;

    public static bool HasKey(string key) => s_Store.HasKey(key);

    public static void SetString(string key, string value) => s_Store.SetString(key, value);

    /// <summary>The empty text when the key is absent.</summary>
    public static string GetString(string key) => s_Store.GetString(key);

    /// <summary>Writes the store to disk now. A failed write is logged by the store and retried at the next one.</summary>
    public static bool Synchronize()
    {
        s_Store.Save();
        return true;
    }

    public static void RemoveObjectForKey(string key) => s_Store.DeleteKey(key);
}
