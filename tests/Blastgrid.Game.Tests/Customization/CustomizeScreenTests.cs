/*
 * Plays visits to the customize screen from opening to leaving and checks the list, the cart, the
 * look and the player's record along the way. Each test makes its own CustomizeFixture with the
 * coins and owned items it needs, picks cells under category tabs, and then confirms or goes back.
 * Picks change the screen's edits and the cart, while the record changes at confirmation: after a
 * yes in the dialog when something must be paid, at once when the total is zero.
 */
using Blastgrid.Customization;
using Blastgrid.Engine.Input;
using Mode = Blastgrid.Customization.CustomizeScrController.Mode;

namespace Blastgrid.Game.Tests.Customization;

public sealed class CustomizeScreenTests
{
    [Fact]
    public void A_fresh_screen_lists_the_head_variants_with_prices_and_the_base_unlocked()
    {
        // Starts from 500 coins, no purchases and an empty look, so the base at index 0 is free
        // and shows an empty price, while cell 4 costs 10.
        var f = new CustomizeFixture();

        Assert.Equal("CustomizeScr", f.Manager.GetCurrent()?.Name);
        Assert.Equal(Mode.Avatar, f.Screen.mode);
        Assert.Equal(10, f.List.NumberOfCells);
        Assert.Equal(0, f.Cell(0).Data!.itemCost);
        Assert.Equal("", f.Cell(0).costText!.Value);
        Assert.True(f.Cell(0).unlockedIcon!.GameObject.ActiveSelf);
        Assert.Equal("10", f.Cell(4).costText!.Value);
        Assert.True(f.Cell(4).coinIcon!.GameObject.ActiveSelf);
        Assert.Equal("Coins: 500", f.Screen.coinsText!.Value);
        Assert.Equal("Total: 0", f.Screen.totalText!.Value);
    }

    [Fact]
    public void A_colour_shares_its_category_entry_in_the_cart()
    {
        var f = new CustomizeFixture();
        f.Choose("hair");
        f.Pick(2);
        Assert.Equal("Price: 10", f.Screen.selectedItemText!.Value);

        f.Screen.colorToggle!.IsOn = true;
        f.Host.Step();
        Assert.Equal(Mode.Color, f.Screen.mode);
        Assert.Equal(10, f.List.NumberOfCells);
        f.Pick(4);

        // The colour replaces the hair's entry, 2 becoming 4, instead of adding one, so hair costs
        // 10 and not 20. Head is in the cart at its free base although no head was picked.
        Assert.Equal(new KeyValuePair<string, int>[] { new("head", 0), new("hair", 4) }, f.Inventory.cart.ToArray());
        Assert.Equal(10, f.Inventory.CartValue());
        // The look still holds both choices, variant 2 and the colour of cell 4, though the cart
        // kept the last index alone.
        Assert.Equal("hair:2,#d41910ff", f.Screen.GetSkinModifier());
    }

    [Fact]
    public void Confirming_with_exactly_enough_coins_pays_asks_first_and_wears_the_look()
    {
        // Hat 3 and bomb 4 cost 10 each, so the total of 20 equals the balance and must still be
        // accepted.
        var f = new CustomizeFixture(coins: 20);
        f.Choose("hat");
        f.Pick(3);
        f.Choose("bomb");
        Assert.Equal(20, f.List.NumberOfCells);
        f.Pick(4);
        Assert.Equal("Total: 20", f.Screen.totalText!.Value);

        f.Click("ConfirmButton");
        Assert.True(f.Dialog.IsShown());
        Assert.Equal("Spend 20 coins on your new look?", f.Dialog.dialogText!.Value);
        // Asking takes nothing yet; the coins go after the yes.
        Assert.Equal(20, f.Record.Coins);
        f.Click("YesButton");

        Assert.Equal(0, f.Record.Coins);
        Assert.Equal("hat:3", f.Record.Skin);
        // Cells count from 0 and bomb skins from 1, so cell 4 is worn as "bomb_5" but stored as
        // purchase "bomb:4".
        Assert.Equal("bomb_5", f.Record.BombSkin);
        Assert.Equal("hat:3;bomb:4", f.Record.PurchasedItems);
        Assert.Equal("MainScr", f.Manager.GetCurrent()?.Name);
        // One event for the hat and one for the bomb.
        Assert.Equal(2, f.Events.Events.Count(e => e.Name == "coins_spent"));
    }

    [Fact]
    public void The_back_key_first_answers_the_dialog_no_and_only_then_leaves_the_screen()
    {
        var f = new CustomizeFixture();
        f.Choose("hat");
        f.Pick(3);
        f.Click("ConfirmButton");
        // The avatar model is hidden while the dialog is up and has to come back once it is
        // answered.
        Assert.False(f.Screen.model!.ActiveSelf);

        f.Press(Key.Escape);
        f.Host.Step(2);
        Assert.False(f.Dialog.IsShown());
        Assert.Equal("CustomizeScr", f.Manager.GetCurrent()?.Name);
        Assert.True(f.Screen.model.ActiveSelf);

        // With the dialog gone the same key reaches the screen and leaves it. The record still has
        // its 500 coins and empty look, so the hat was dropped.
        f.Press(Key.Escape);
        Assert.Equal("MainScr", f.Manager.GetCurrent()?.Name);
        Assert.Equal(500, f.Record.Coins);
        Assert.Equal("", f.Record.Skin);
    }

    [Fact]
    public void Confirming_with_too_few_coins_applies_nothing_and_says_why()
    {
        // One coin short of the price of 10.
        var f = new CustomizeFixture(coins: 9);
        f.Choose("addon");
        f.Pick(2);

        f.Click("ConfirmButton");

        // The balance is checked before the question is asked, so no dialog appears and the screen
        // stays open with its message.
        Assert.False(f.Dialog.IsShown());
        Assert.Equal("You do not have enough coins for this.", f.Screen.messageText!.Value);
        Assert.Equal(9, f.Record.Coins);
        Assert.Equal("", f.Record.Skin);
        Assert.Equal("", f.Record.PurchasedItems);
        Assert.Equal("CustomizeScr", f.Manager.GetCurrent()?.Name);
    }

    [Fact]
    public void Owned_and_free_choices_apply_at_once_and_bought_items_show_unlocked_afterwards()
    {
        // Hat 4 is already owned, so its cell costs 0 where a new player would pay 10.
        var f = new CustomizeFixture(coins: 100, purchased: "hat:4");
        f.Choose("hat");
        Assert.Equal(0, f.Cell(4).Data!.itemCost);
        f.Pick(4);
        f.Choose("anim");
        Assert.Equal(6, f.List.NumberOfCells);
        f.Pick(5);
        Assert.Equal("Price: 10", f.Screen.selectedItemText!.Value);
        // Going back to the base replaces the paid animation 5 in the cart. The total falls from
        // 10 to 0, which is why confirming needs no dialog.
        f.Pick(0);

        f.Click("ConfirmButton");

        Assert.False(f.Dialog.IsShown());
        Assert.Equal(100, f.Record.Coins);
        Assert.Equal("hat:4", f.Record.Skin);
        Assert.Equal("", f.Record.SpecialAnim);
        // Lets the closing screen finish before it is opened again.
        f.Host.StepSeconds(1);
        f.Open();
        f.Choose("hat");
        Assert.Equal("", f.Cell(4).costText!.Value);
        Assert.True(f.Cell(4).chosenMark!.ActiveSelf);
    }

    [Fact]
    public void Going_back_drops_the_edits_and_the_cart_and_the_screen_reopens_on_the_head()
    {
        // The owned hat 2 is the saved look, and hat 7 is an edit that is never confirmed.
        var f = new CustomizeFixture(skin: "hat:2", purchased: "hat:2");
        f.Choose("hat");
        f.Pick(7);
        Assert.Equal("hat:7", f.Screen.GetSkinModifier());

        f.Click("BackButton");
        f.Host.StepSeconds(0.5f);

        // Looks for the hat alone, because the head category may have a free entry of its own in
        // the cart.
        Assert.DoesNotContain("hat", f.Inventory.cart.Keys);
        Assert.Equal("hat:2", f.Record.Skin);
        Assert.Equal("MainScr", f.Manager.GetCurrent()?.Name);
        Assert.Equal("head", f.Screen.selectedModifierName);
        Assert.True(f.Tab("head").IsOn);
        Assert.False(f.Tab("hat").IsOn);
        // The edits are read afresh from the record, so the saved hat 2 replaces the abandoned 7.
        Assert.Equal("hat:2", f.Screen.GetSkinModifier());
    }

    [Theory]
    [InlineData("hat:1,#ff0000ff", "hat:1")] // the hat's tint is in no palette: the parse stops after the hat's variant
    [InlineData("hat:2;hair:#00ff00ff", "")] // the hair's colour stops the parse before the hat
    public void A_look_with_colours_outside_the_palettes_still_opens_the_screen(string skin, string editable)
    {
        var f = new CustomizeFixture(skin: skin);

        Assert.Equal("CustomizeScr", f.Manager.GetCurrent()?.Name);
        // Shows how much of the look was read before the parse stopped. Categories are read in
        // their own order and not in that of the text, so the second row loses hat 2 although it
        // is written first.
        Assert.Equal(editable, f.Screen.GetSkinModifier());
        Assert.Equal(10, f.List.NumberOfCells);
        f.Choose("hair");
        Assert.Equal(11, f.List.NumberOfCells);
    }

    [Fact]
    public void Keys_move_through_the_list_and_keep_the_focused_cell_in_view()
    {
        var f = new CustomizeFixture();
        // Choose works without a key, so the flag is set by hand to make the screen move the focus
        // into the list as it does for keyboard players.
        f.Screen.keyUsedToOpen = true;
        f.Choose("bomb");
        f.Host.Step(2);
        // The focus starts on cell 0, so five presses of Down end on cell 5.
        Assert.Equal(0, f.Focused?.GetComponent<InventoryCellView>()?.DataIndex);

        for (var i = 0; i < 5; i++)
        {
            f.Press(Key.Down);
        }

        var focused = f.Focused?.GetComponent<InventoryCellView>();
        Assert.Equal(5, focused?.DataIndex);
        // EndDataIndex itself is left out of the range, so cell 5 has to come before it.
        Assert.InRange(5, f.List.StartDataIndex, f.List.EndDataIndex - 1);
        f.Press(Key.Enter);
        Assert.Equal("bomb_6", f.Screen.bombSkin);
        f.Host.Step(2);
        // After the choice the focus returns from the list to the tab of its category.
        Assert.Equal("bombTab", f.Focused?.Name);
    }
}
