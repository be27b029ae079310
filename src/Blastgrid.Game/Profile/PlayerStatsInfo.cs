namespace Blastgrid.Profile;

/// <summary>A player's statistics with their identity and look.</summary>
public class PlayerStatsInfo : PlayerStats
{
    private const string kNameKey = "InfoName";
    private const string kSkinKey = "InfoSkin";
    private const string kBombSkinKey = "InfoBombSkin";
    private const string kCountryKey = "InfoCountry";
    private const string kSpecialAnimKey = "InfoSpecialAnim";
    private const string kPurchasedItemsKey = "PurchasedItems";
    private const string kFreeBombSkin = "bomb_1";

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

    protected override string LogName => Name ?? "";

    /// <summary>Takes the bought items and the counters; identity and look stay this device's.</summary>
    public void CopyFrom(PlayerStatsInfo info)
    {
        PurchasedItems = info.PurchasedItems;
        base.CopyFrom(info);
    }

    /// <summary>
    /// The identity, then the look, then the counters. Without bought items the look falls back to the free one,
    /// since nothing else can be worn.
    /// </summary>
    public override void LoadPrefs()
    {
        if (SharedPrefs.HasKey(kNameKey))
        {
            Name = SharedPrefs.GetString(kNameKey);
            Skin = SharedPrefs.GetString(kSkinKey);
            Country = SharedPrefs.GetString(kCountryKey);
        }
        if (SharedPrefs.GetString(kPurchasedItemsKey).Length == 0)
        {
            Skin = "";
            BombSkin = kFreeBombSkin;
            SpecialAnim = "";
            PurchasedItems = "";
        }
        else
        {
            BombSkin = SharedPrefs.GetString(kBombSkinKey);
            SpecialAnim = SharedPrefs.GetString(kSpecialAnimKey);
            PurchasedItems = SharedPrefs.GetString(kPurchasedItemsKey);
        }
        base.LoadPrefs();
    }

    public override void SavePrefs()
    {
        SharedPrefs.SetString(kNameKey, Name ?? "");
        SharedPrefs.SetString(kSkinKey, Skin ?? "");
        SharedPrefs.SetString(kCountryKey, Country ?? "");
        SharedPrefs.SetString(kBombSkinKey, BombSkin ?? "");
        SharedPrefs.SetString(kSpecialAnimKey, SpecialAnim ?? "");
        SharedPrefs.SetString(kPurchasedItemsKey, PurchasedItems);
        base.SavePrefs();
    }

    public override string ToString() => "[PlayerInfo: Name='" + Name + "' Purchased='" + PurchasedItems + "' " + base.ToString() + " ]";
}
