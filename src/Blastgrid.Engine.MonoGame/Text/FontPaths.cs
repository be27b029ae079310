namespace Blastgrid.Engine.MonoGame.Text;

/// <summary>
/// Font files chosen by the player or the settings file; each list is tried in order and every file that
/// exists joins the family, later files filling in characters the earlier ones lack.
/// </summary>
public sealed record FontPaths(IReadOnlyList<string> Default, IReadOnlyList<string> Cjk)
{
    public static readonly FontPaths None = new([], []);
}
