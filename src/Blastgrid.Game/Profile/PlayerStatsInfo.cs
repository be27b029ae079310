namespace Blastgrid.Profile;

/// <summary>A player's statistics with their identity and look.</summary>
public class PlayerStatsInfo : PlayerStats
{
    public PlayerStatsInfo()
    {
    }

    public PlayerStatsInfo(string name, string skin, string bombSkin, string country)
    {
        Name = name;
        Skin = skin;
        BombSkin = bombSkin;
        Country = country;
    }

    public string? Name { get; set; }

    /// <summary>The avatar's skin modification string: part ":" value entries joined by ";".</summary>
    public string? Skin { get; set; }

    public string? BombSkin { get; set; }
    public string? Country { get; set; }
    public string? SpecialAnim { get; set; }
    public string PurchasedItems { get; set; } = "";
}
