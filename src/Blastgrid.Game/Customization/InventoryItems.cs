using System.Globalization;
using Blastgrid.Analytics;
using Blastgrid.Engine;
using Blastgrid.Engine.Platform;
using Blastgrid.Match;
using Blastgrid.Profile;

namespace Blastgrid.Customization;

/// <summary>
/// The prices of the customization items, the items the player owns (kept in the player record's
/// <see cref="PlayerStatsInfo.PurchasedItems"/>) and the cart: at most one chosen item per category, not yet paid.
/// Index 0 of every category is the free base item; price entry k − 1 belongs to index k.
/// </summary>
public sealed class InventoryItems : Component
{
    public const int kDefaultPrize = 10;

    public static InventoryItems? instance;

    public List<int> headPrizes = Prizes(10);
    public List<int> hairPrizes = Prizes(11);
    public List<int> bodyPrizes = Prizes(11);
    public List<int> hatPrizes = Prizes(11);
    public List<int> addonsPrizes = Prizes(11);
    public List<int> bombPrizes = Prizes(20);
    public List<int> animPrizes = Prizes(5);

    public readonly Dictionary<string, List<int>> prizes = [];
    public readonly OrderedDictionary<string, int> cart = [];
    public readonly List<Item> purchased = [];

    /// <summary>The record text the list was last read from or written to.</summary>
    private string? m_SyncedText;

    private Log? m_Log;

    public InventoryItems()
    {
        instance = this;
    }

    /// <summary>One item: a category ("head", "hair", "body", "hat", "addon", "bomb", "anim") and an index in it.</summary>
    public sealed record Item(string name, int index)
    {
        /// <summary>Reads the text form name ":" index; throws <see cref="FormatException"/> for anything else.</summary>
        public static Item Parse(string text)
        {
            var fields = text.Split(':');
            if (fields.Length < 2 || fields[0].Length == 0)
            {
                throw new FormatException($"'{text}' is not an item");
            }
            return new Item(fields[0], int.Parse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture));
        }

        public override string ToString() => name + ":" + index.ToString(CultureInfo.InvariantCulture);
    }

    private static PlayerStatsInfo Record => LevelController.currentPlayerInfo;

    protected override void Awake()
    {
        m_Log = Log;
        prizes.Clear();
        prizes["head"] = headPrizes;
        prizes["hair"] = hairPrizes;
        prizes["body"] = bodyPrizes;
        prizes["hat"] = hatPrizes;
        prizes["addon"] = addonsPrizes;
        prizes["bomb"] = bombPrizes;
        prizes["anim"] = animPrizes;
        Load();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Appends the items of the record's text; a piece that does not parse ends the list there.</summary>
    public void Load()
    {
        var text = Record.PurchasedItems;
        m_SyncedText = text;
        if (text.Length == 0)
        {
            return;
        }
        try
        {
            foreach (var piece in text.Split(';'))
            {
                purchased.Add(Item.Parse(piece));
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            m_Log?.Warning("wrong purchased string '" + text + "'");
        }
    }

    public void Save()
    {
        Record.PurchasedItems = string.Join(";", purchased);
        m_SyncedText = Record.PurchasedItems;
    }

    public InventoryItemStatus GetItemStatus(string name, int index)
    {
        if (index == 0)
        {
            return InventoryItemStatus.Free;
        }
        if (IsPurchased(name, index))
        {
            return InventoryItemStatus.Purchased;
        }
        if (prizes.TryGetValue(name, out var list) && index - 1 >= 0 && index - 1 < list.Count)
        {
            return list[index - 1] != 0 ? InventoryItemStatus.Paid : InventoryItemStatus.Free;
        }
        m_Log?.Warning("prize not found: " + name + " " + index.ToString(CultureInfo.InvariantCulture));
        return InventoryItemStatus.Free;
    }

    public bool IsPurchased(string name, int index)
    {
        if (index == 0)
        {
            return true;
        }
        Sync();
        return purchased.Contains(new Item(name, index));
    }

    /// <summary>What the item costs now: its price while it must be bought, else 0.</summary>
    public int GetItemPrize(string name, int index) =>
        GetItemStatus(name, index) == InventoryItemStatus.Paid ? prizes[name][index - 1] : 0;

    /// <summary>Puts the item in the cart, replacing the category's earlier choice.</summary>
    public void AddItemToCard(string name, int index) => cart[name] = index;

    public void CancelPurchase() => cart.Clear();

    public int CartValue()
    {
        var value = 0;
        foreach (var (name, index) in cart)
        {
            value += GetItemPrize(name, index);
        }
        return value;
    }

    /// <summary>
    /// Takes every cart entry that must be bought into the owned list and reports what it cost, then stores the list.
    /// The caller has taken the coins; the cart stays as it is, its entries costing nothing from now on.
    /// </summary>
    public void PerformPurchase()
    {
        foreach (var (name, index) in cart)
        {
            if (GetItemStatus(name, index) != InventoryItemStatus.Paid)
            {
                continue;
            }
            var price = prizes[name][index - 1];
            purchased.Add(new Item(name, index));
            AnalyticsController.CoinsSpent(name.ToLowerInvariant() + "_" + index.ToString(CultureInfo.InvariantCulture), price);
        }
        Save();
    }

    /// <summary>
    /// The account server may replace the record's list while the screen is open; the owned list follows it, so that
    /// a purchase never writes an outdated list back.
    /// </summary>
    private void Sync()
    {
        if (!string.Equals(Record.PurchasedItems, m_SyncedText, StringComparison.Ordinal))
        {
            purchased.Clear();
            Load();
        }
    }

    private static List<int> Prizes(int count) => Enumerable.Repeat(kDefaultPrize, count).ToList();
}
