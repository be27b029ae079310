/*
 * Checks the rules of the inventory without any screen: what an item costs, what the cart holds,
 * and how owned items are read from and written to the player's record. The Inventory helper sets
 * the record, installs recording analytics and wakes the component in a fresh runtime; the tests
 * then call it directly. Owned items travel as text such as "hat:5;bomb:2", with category and
 * index in each piece. Warnings are read from m_Log and reported purchases from m_Events.
 */
using Blastgrid.Analytics;
using Blastgrid.Customization;
using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Platform;
using Blastgrid.Game.Tests.Analytics;
using Blastgrid.Match;
using static Blastgrid.Game.Tests.Analytics.RecordingAnalytics;

namespace Blastgrid.Game.Tests.Customization;

public sealed class InventoryTests
{
    private readonly Log m_Log = new(development: false, console: false);
    private readonly RecordingAnalytics m_Events = new();

    /// <summary>An inventory in a scene, reading the record's purchased items as it wakes.</summary>
    private InventoryItems Inventory(string purchased = "")
    {
        // Must come before the holder joins the scene, since the component wakes there and reads
        // this text.
        LevelController.currentPlayerInfo.PurchasedItems = purchased;
        var runtime = new Runtime(new RuntimeOptions { Resources = new Resources("."), Log = m_Log });
        // Analytics are static like the record, so they are pointed at this test's recorder before
        // a purchase can report anything.
        AnalyticsController.Install(runtime, m_Events);
        AnalyticsController.Init();
        var holder = new GameObject("Inventory");
        var inventory = holder.AddComponent<InventoryItems>();
        runtime.Scenes.Active.Add(holder);
        return inventory;
    }

    /// <summary>
    /// The number is the highest index with a price, not a count of items: index 0 is the free
    /// base, so "head", 10 covers the paid indexes 1 to 10.
    /// </summary>
    public static TheoryData<string, int> Categories => new()
    {
        { "head", 10 }, { "hair", 11 }, { "body", 11 }, { "hat", 11 }, { "addon", 11 }, { "bomb", 20 }, { "anim", 5 },
    };

    [Theory]
    [MemberData(nameof(Categories))]
    public void A_new_player_has_every_base_item_free_and_pays_ten_coins_for_the_others(string category, int priced)
    {
        var inventory = Inventory();

        Assert.Equal(InventoryItemStatus.Free, inventory.GetItemStatus(category, 0));
        // A free item counts as purchased although the stored list is empty.
        Assert.True(inventory.IsPurchased(category, 0));
        for (var index = 1; index <= priced; index++)
        {
            Assert.Equal(InventoryItemStatus.Paid, inventory.GetItemStatus(category, index));
            Assert.Equal(10, inventory.GetItemPrize(category, index));
            Assert.False(inventory.IsPurchased(category, index));
        }
        // An empty log shows that no lookup ran past the price list, which would have left a
        // warning.
        Assert.Empty(m_Log.Lines);
    }

    [Fact]
    public void Beyond_the_price_list_an_item_is_free_and_reported()
    {
        var inventory = Inventory();

        // Bomb 20 is the last with a price; 21 falls off the end and comes back free at 0, with a
        // warning instead of an exception.
        Assert.Equal(InventoryItemStatus.Paid, inventory.GetItemStatus("bomb", 20));
        Assert.Equal(InventoryItemStatus.Free, inventory.GetItemStatus("bomb", 21));
        Assert.Equal(0, inventory.GetItemPrize("bomb", 21));
        Assert.Contains("warning: prize not found: bomb 21", m_Log.Lines);
    }

    [Fact]
    public void The_cart_holds_one_choice_per_category()
    {
        var inventory = Inventory();

        inventory.AddItemToCard("hat", 3);
        inventory.AddItemToCard("head", 0);
        inventory.AddItemToCard("hat", 5);

        // The second hat overwrites the first but keeps its place ahead of the head. The value is
        // 10 for hat 5 plus 0 for the base head.
        Assert.Equal(new KeyValuePair<string, int>[] { new("hat", 5), new("head", 0) }, inventory.cart.ToArray());
        Assert.Equal(10, inventory.CartValue());
        inventory.CancelPurchase();
        Assert.Equal(0, inventory.CartValue());
    }

    [Fact]
    public void A_bought_item_is_owned_stored_reported_and_costs_nothing_any_more()
    {
        // The cart gets three kinds of entry: hat 5 is new and paid, head 2 is already owned, and
        // bomb 0 is a free base.
        var inventory = Inventory("head:2");
        inventory.AddItemToCard("hat", 5);
        inventory.AddItemToCard("head", 2);
        inventory.AddItemToCard("bomb", 0);

        inventory.PerformPurchase();

        // Of the three, hat 5 alone is appended. The owned head is not stored twice and the free
        // bomb not at all.
        Assert.Equal("head:2;hat:5", LevelController.currentPlayerInfo.PurchasedItems);
        Assert.Equal(InventoryItemStatus.Purchased, inventory.GetItemStatus("hat", 5));
        Assert.Equal(0, inventory.CartValue());
        // One event is expected, for the one item that cost coins, with category and index joined
        // by an underscore.
        Assert.Equal([P("type", "hat_5"), P("coins", 10)], m_Events.Single("coins_spent"));
    }

    /// <summary>
    /// Loading stops at the first bad piece: "hat:5;junk" keeps the hat, while "hat:x;bomb:2" loses
    /// the good bomb behind the bad hat. The warning quotes the whole stored text, and an empty
    /// text loads as an empty list without one.
    /// </summary>
    [Theory]
    [InlineData("", new string[0], false)]
    [InlineData("hat:5;bomb:2", new[] { "hat:5", "bomb:2" }, false)]
    [InlineData("hat:5;junk", new[] { "hat:5" }, true)]
    [InlineData("hat:x;bomb:2", new string[0], true)]
    public void The_stored_list_loads_up_to_its_first_bad_piece(string stored, string[] items, bool warned)
    {
        var inventory = Inventory(stored);

        Assert.Equal(items, inventory.purchased.Select(item => item.ToString()));
        Assert.Equal(warned, m_Log.Lines.Contains($"warning: wrong purchased string '{stored}'"));
    }

    [Fact]
    public void A_record_replaced_by_the_server_replaces_the_owned_list_before_a_purchase_writes_it_back()
    {
        var inventory = Inventory("hat:5");
        // Changes the record behind the back of an inventory that has already loaded hat 5. It has
        // to notice on the next query; otherwise the purchase below would write the old hat back
        // over the new head 2.
        LevelController.currentPlayerInfo.PurchasedItems = "head:2";

        Assert.True(inventory.IsPurchased("head", 2));
        Assert.False(inventory.IsPurchased("hat", 5));
        inventory.AddItemToCard("addon", 1);
        inventory.PerformPurchase();
        Assert.Equal("head:2;addon:1", LevelController.currentPlayerInfo.PurchasedItems);
    }
}
