namespace Blastgrid.Engine.Platform;

/// <summary>
/// Where the game keeps the user's files: settings in <see cref="Config"/>, saves and progress in
/// <see cref="Data"/>, things it can make again (generated art) in <see cref="Cache"/>. Each folder is
/// created the first time it is asked for, so a run that never writes leaves nothing behind.
/// </summary>
public sealed class UserFolders
{
    public const string AppName = "Blastgrid";

    private readonly string m_Config;
    private readonly string m_Data;
    private readonly string m_Cache;

    /// <summary>The platform's usual folders: XDG on Linux, the special folders elsewhere.</summary>
    public UserFolders()
        : this(OperatingSystem.IsLinux() ? Xdg(Environment.GetEnvironmentVariable, HomeFolder()) : SpecialFolders())
    {
    }

    /// <summary>Everything under one folder, for tests and the <c>--user-dir</c> option.</summary>
    public UserFolders(string root)
        : this((Path.Combine(Path.GetFullPath(root), "config"), Path.Combine(Path.GetFullPath(root), "data"), Path.Combine(Path.GetFullPath(root), "cache")))
    {
    }

    private UserFolders((string Config, string Data, string Cache) folders)
    {
        (m_Config, m_Data, m_Cache) = folders;
    }

    /// <summary>The XDG folders as an environment would give them; tests pass their own environment.</summary>
    internal static UserFolders ForXdg(Func<string, string?> environment, string home) => new(Xdg(environment, home));

    public string Config => Created(m_Config);
    public string Data => Created(m_Data);
    public string Cache => Created(m_Cache);

    private static string Created(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static (string, string, string) Xdg(Func<string, string?> environment, string home)
    {
        // The XDG rules say a relative path in these variables is invalid and must be ignored.
        string Base(string variable, string fallback) =>
            environment(variable) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);

        return (
            Path.Combine(Base("XDG_CONFIG_HOME", ".config"), AppName),
            Path.Combine(Base("XDG_DATA_HOME", Path.Combine(".local", "share")), AppName),
            Path.Combine(Base("XDG_CACHE_HOME", ".cache"), AppName));
    }

    private static (string, string, string) SpecialFolders()
    {
        var roaming = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return (
            Path.Combine(roaming, AppName),
            Path.Combine(local, AppName, "Data"),
            Path.Combine(local, AppName, "Cache"));
    }

    private static string HomeFolder()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
