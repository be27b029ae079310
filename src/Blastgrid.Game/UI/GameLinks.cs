namespace Blastgrid.UI;

/// <summary>Web addresses the menus open: the maker's other games and this game's own download page.</summary>
public sealed record GameLinks(string MoreGames, string AppPage)
{
    public static readonly GameLinks Default = new("https://blastgrid.example.org/games", "https://blastgrid.example.org/download");
}
