namespace Blastgrid.UI;

/// <summary>Web addresses the menus open.</summary>
public sealed record GameLinks(string MoreGames)
{
    public static readonly GameLinks Default = new("https://blastgrid.example.org/games");
}
