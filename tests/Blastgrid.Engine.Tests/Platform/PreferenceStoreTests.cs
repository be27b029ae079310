/*
 * Checks that PreferenceStore keeps typed values, saves them to a JSON file and recovers when that
 * file cannot be used. The tests set values on one store, call Save, then build a second store on
 * the same path, because loading happens in the constructor and so proves what reached the disk.
 * Problems come back through the log's Lines and the result of Save, not as exceptions, so the
 * tests hand in a silent log and read it afterwards.
 */
using Blastgrid.Engine.Platform;

namespace Blastgrid.Engine.Tests.Platform;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void ValuesSurviveAReloadWithTheirTypes()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var store = new PreferenceStore(path, Log.Silent());
        store.SetString("name", "Zoë \"the\" bomber");
        store.SetInt("wins", -42);
        store.SetFloat("volume", 0.1f);
        // Set and deleted before the first save, so the key must not turn up in the reloaded
        // store.
        store.SetInt("gone", 1);
        store.DeleteKey("gone");

        Assert.True(store.Save());

        var log = Log.Silent();
        var loaded = new PreferenceStore(path, log);
        Assert.Equal("Zoë \"the\" bomber", loaded.GetString("name"));
        Assert.Equal(-42, loaded.GetInt("wins"));
        Assert.Equal(0.1f, loaded.GetFloat("volume"));
        Assert.False(loaded.HasKey("gone"));
        Assert.Empty(log.Lines);
        // The folder holds nothing but the preference file, so a good save and load leave neither
        // a temporary file nor a backup behind.
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ReadingAKeyAsAnotherTypeGivesTheDefault()
    {
        var store = new PreferenceStore();
        store.SetInt("wins", 3);
        store.SetString("name", "7");

        Assert.Equal("fallback", store.GetString("wins", "fallback"));
        Assert.Equal(-1f, store.GetFloat("wins", -1f));
        Assert.Equal(5, store.GetInt("name", 5));
        Assert.Equal(9, store.GetInt("missing", 9));

        // Writing a float over an int key replaces its type as well as its value, so the int read
        // falls back to 0.
        store.SetFloat("wins", 2.5f);
        Assert.Equal(0, store.GetInt("wins"));
        Assert.Equal(2.5f, store.GetFloat("wins"));
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var store = new PreferenceStore(path, Log.Silent());

        // Nothing has been set yet, so Save must not even create the file.
        store.Save();
        Assert.False(File.Exists(path));

        store.SetInt("wins", 1);
        store.Save();
        // The marker text replaces the saved file behind the store's back. Setting "wins" to the 1
        // it already holds is no change, so the next Save has to leave the marker alone.
        File.WriteAllText(path, "untouched");
        store.SetInt("wins", 1);
        store.Save();
        Assert.Equal("untouched", File.ReadAllText(path));

        store.DeleteAll();
        store.Save();
        Assert.False(new PreferenceStore(path, Log.Silent()).HasKey("wins"));
    }

    /// <summary>
    /// Each entry on disk is an object with a type in "t" and a value in "v". The rows break that
    /// shape one level deeper at a time: the syntax, the root, the entry, the type name, then a
    /// value that does not fit its type, where 3.5 does not count as an int.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not JSON")]
    [InlineData("[1, 2]", "expected an object")]
    [InlineData("{\"wins\": 3}", "key 'wins'")]
    [InlineData("{\"wins\": {\"t\": \"bool\", \"v\": true}}", "unknown type 'bool'")]
    [InlineData("{\"wins\": {\"t\": \"int\", \"v\": \"3\"}}", "is not a int")]
    [InlineData("{\"wins\": {\"t\": \"int\", \"v\": 3.5}}", "is not a int")]
    [InlineData("{\"name\": {\"t\": \"string\", \"v\": 3}}", "is not a string")]
    public void AnUnreadableFileIsMovedAsideAndTheStoreStartsEmpty(string content, string reason)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, content);
        // Takes the first backup name, so the store has to pick number 2 rather than overwrite the
        // earlier backup.
        File.WriteAllText(folder.File("prefs.corrupt-1.json"), "an earlier backup");
        var log = Log.Silent();

        var store = new PreferenceStore(path, log);

        Assert.Empty(store.Keys);
        Assert.False(File.Exists(path));
        Assert.Equal("an earlier backup", File.ReadAllText(folder.File("prefs.corrupt-1.json")));
        Assert.Equal(content, File.ReadAllText(folder.File("prefs.corrupt-2.json")));
        var warning = Assert.Single(log.Lines);
        Assert.StartsWith("warning:", warning);
        Assert.Contains(path, warning);
        Assert.Contains(folder.File("prefs.corrupt-2.json"), warning);
        Assert.Contains(reason, warning);
    }

    [Fact]
    public void AFailedSaveIsLoggedNotThrownAndRetriedLater()
    {
        using var folder = new TempFolder();
        // A plain file stands where the parent folder belongs, so the folder cannot be created and
        // the save has to fail.
        File.WriteAllText(folder.File("blocker"), "a file where the folder should be");
        var path = Path.Combine(folder.File("blocker"), "prefs.json");
        var log = Log.Silent();
        var store = new PreferenceStore(path, log);
        store.SetInt("wins", 1);

        Assert.False(store.Save());
        Assert.StartsWith("error:", Assert.Single(log.Lines));
        Assert.Contains(path, log.Lines[0]);

        // No value is set between the two saves. The second one writes only if the failed save
        // left the change pending, and it must create the folder too.
        File.Delete(folder.File("blocker"));
        Assert.True(store.Save());
        Assert.Equal(1, new PreferenceStore(path, Log.Silent()).GetInt("wins"));
    }
}
