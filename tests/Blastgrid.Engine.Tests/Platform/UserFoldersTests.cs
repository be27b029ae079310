/*
 * Checks where UserFolders puts the config, data and cache folders, both from XDG variables and
 * under one given root. Environment and home folder are passed in as arguments, so the real user's
 * folders play no part.
 */
using Blastgrid.Engine.Platform;

namespace Blastgrid.Engine.Tests.Platform;

public sealed class UserFoldersTests
{
    // "~" stands for the home folder and "@" for some absolute folder.
    [Theory]
    [InlineData(null, "~/.config/Blastgrid")]
    [InlineData("", "~/.config/Blastgrid")]
    [InlineData("relative/config", "~/.config/Blastgrid")]
    [InlineData("@/xdg", "@/xdg/Blastgrid")]
    public void XdgVariablesAreUsedOnlyWhenAbsolute(string? configHome, string expected)
    {
        using var folder = new TempFolder();
        string Expand(string path) => Path.GetFullPath(path.Replace("~", folder.File("home")).Replace("@", folder.Path));
        // Null, empty and relative values go in unexpanded, since Expand would make them absolute
        // and defeat the case. XDG_CACHE_HOME is left out, so the cache must land in ~/.cache.
        var environment = new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = configHome is null or "" or "relative/config" ? configHome : Expand(configHome),
            ["XDG_DATA_HOME"] = Expand("@/data"),
        };

        var folders = UserFolders.ForXdg(environment.GetValueOrDefault, Expand("~"));

        Assert.Equal(Expand(expected), Path.GetFullPath(folders.Config));
        Assert.Equal(Expand("@/data/Blastgrid"), Path.GetFullPath(folders.Data));
        Assert.Equal(Expand("~/.cache/Blastgrid"), Path.GetFullPath(folders.Cache));
    }

    [Fact]
    public void ARootPutsEveryFolderUnderItAndCreatesThemOnlyWhenAsked()
    {
        using var folder = new TempFolder();
        var root = folder.File("user");

        var folders = new UserFolders(root);
        Assert.False(Directory.Exists(root));

        // Reading the properties is what creates the folders; the constructor alone has left the
        // disk untouched.
        string[] all = [folders.Config, folders.Data, folders.Cache];
        Assert.Equal(3, all.Distinct().Count());
        // The separator after the root rules out a sibling such as "user2", which also starts with
        // "user".
        Assert.All(all, f => Assert.True(Directory.Exists(f) && f.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)));
    }
}
