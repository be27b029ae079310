using System.Globalization;
using Blastgrid.Engine;
using Blastgrid.Engine.UI;
using Blastgrid.UI;

namespace Blastgrid.Customization;

/// <summary>The list of choices: what each mode offers, each cell's picture and price, choosing, and the cart texts.</summary>
public sealed partial class CustomizeScrController : IListViewDelegate
{
    /// <summary>The inventory's category of what the list shows now.</summary>
    public string ItemName => mode switch
    {
        Mode.Bomb => "bomb",
        Mode.Animations => "anim",
        _ => selectedModifierName,
    };

    public int GetNumberOfCells(ListView listView) => mode switch
    {
        Mode.Avatar => selectedModifier?.VariantCount ?? 0,
        Mode.Color => selectedModifier?.Colors?.Count ?? 0,
        Mode.Bomb => numOfBombSkins,
        // None, then every special animation.
        _ => numOfSpecialAnims + 1,
    };

    public float GetCellSize(ListView listView, int dataIndex) => GetCellViewSize(dataIndex);

    public float GetCellViewSize(int dataIndex) => cellSize;

    public ListCell GetCellView(ListView listView, int dataIndex, int cellIndex)
    {
        var (template, data) = CellFor(dataIndex);
        var cell = listView.GetCell(template ?? throw new InvalidOperationException($"{Name}: no cell template for {mode} mode"));
        cell.RectTransform.LocalPosition = default;
        if (cell is InventoryCellView view)
        {
            view.selectedDelegate = OnCellViewSelected;
            view.highlightDelegate = OnCellViewHighlighted;
            view.navigateLeft = ActiveToggle;
            view.SetData(data, dataIndex == selectedViewIndex);
        }
        return cell;
    }

    /// <summary>Chooses the cell's item: into the edited look, the cart and the preview; the focus goes back to the category.</summary>
    public void OnCellViewSelected(InventoryCellView cell)
    {
        var index = cell.DataIndex;
        switch (mode)
        {
            case Mode.Avatar:
                selectedModifier!.Index = index;
                break;
            case Mode.Color:
                selectedModifier!.ColorIndex = index;
                break;
            case Mode.Bomb:
                bombSkin = BombSkinName(index);
                break;
            case Mode.Animations:
                specialAnim = index >= 1 ? kSpecialAnimPrefix + index.ToString(CultureInfo.InvariantCulture) : "";
                break;
        }
        selectedViewIndex = index;
        MarkChosen();
        UpdateCart(ItemName, index);
        UpdateModel();
        if (ActiveToggle() is { } toggle)
        {
            ScreenManager.SetSelected(toggle.GameObject, FocusForced);
        }
    }

    /// <summary>Keeps the focused cell in view while keys move through the list.</summary>
    public void OnCellViewHighlighted(InventoryCellView cell)
    {
        if (listView is not null)
        {
            ScrollerUtility.ScrollByKeys(listView, cell);
        }
    }

    /// <summary>Shows the mode's choices from the current one, which also goes into the cart.</summary>
    public void ReLoadData()
    {
        selectedViewIndex = mode switch
        {
            Mode.Avatar => selectedModifier?.Index ?? 0,
            Mode.Color => selectedModifier?.ColorIndex ?? 0,
            Mode.Bomb => Math.Max(0, Suffix(bombSkin, kBombPrefix.Length) - 1),
            _ => string.IsNullOrEmpty(specialAnim) || specialAnim == kIdleAnimation ? 0 : Suffix(specialAnim, kSpecialAnimPrefix.Length),
        };
        if (listView is not null)
        {
            listView.ReloadData();
            if (selectedViewIndex > 0)
            {
                listView.JumpToDataIndex(selectedViewIndex);
            }
        }
        UpdateCart(ItemName, selectedViewIndex);
    }

    /// <summary>Shows what the choice costs and the cart's total, and puts the choice in the cart.</summary>
    public void UpdateCart(string name, int index)
    {
        ShowMessage("");
        if (inventoryItems is not { } inventory)
        {
            return;
        }
        if (selectedItemText is not null)
        {
            selectedItemText.Value = inventory.GetItemStatus(name, index) switch
            {
                InventoryItemStatus.Paid => L("cost") + ": " + inventory.GetItemPrize(name, index).ToString(CultureInfo.InvariantCulture),
                InventoryItemStatus.Purchased => L("item_purchased"),
                _ => L("free_item"),
            };
        }
        inventory.AddItemToCard(name, index);
        if (totalText is not null)
        {
            totalText.Value = L("total") + ": " + inventory.CartValue().ToString(CultureInfo.InvariantCulture);
        }
    }

    private (Template? Template, InventoryData Data) CellFor(int index)
    {
        var name = ItemName;
        switch (mode)
        {
            case Mode.Avatar when index == 0 && nothingAtBase.Contains(selectedModifierName):
                return (imageCellTemplate, new InventoryData(name, 0));
            case Mode.Avatar:
                var look = spriteModifier.GetComplementaryModifierStringTo(selectedModifierName)
                    + selectedModifier!.GetModifierStringForVariant(index, null);
                return (avatarCellTemplate, new InventoryData(name, Price(name, index))
                {
                    skinModifier = look,
                    placement = transformAvatarItems.GetValueOrDefault(selectedModifierName, kWholeAvatar),
                });
            case Mode.Color:
                return (colorCellTemplate, new InventoryData(name, Price(name, index)) { color = selectedModifier!.Colors![index] });
            case Mode.Bomb:
                return (bombCellTemplate, new InventoryData(name, Price(name, index)) { skin = BombSkinName(index) });
            default:
                return (avatarCellTemplate, new InventoryData(name, Price(name, index))
                {
                    skinModifier = GetSkinModifier(),
                    animation = index >= 1 ? kSpecialAnimPrefix + index.ToString(CultureInfo.InvariantCulture) : kIdleAnimation,
                    placement = animationItemTransform,
                });
        }
    }

    private int Price(string name, int index) => inventoryItems?.GetItemPrize(name, index) ?? 0;

    private void MarkChosen()
    {
        if (listView is null)
        {
            return;
        }
        foreach (var cell in listView.ActiveCells)
        {
            (cell as InventoryCellView)?.SetChosen(cell.DataIndex == selectedViewIndex);
        }
    }

    /// <summary>Moves the focus into the list: to the chosen cell when it is in view, else to the first one shown.</summary>
    private void FocusFirstCell()
    {
        if (!IsCurrentPanel || listView is null)
        {
            return;
        }
        var cell = listView.GetCellAtDataIndex(selectedViewIndex) ?? (listView.ActiveCells.Count > 0 ? listView.ActiveCells[0] : null);
        if (cell is not null)
        {
            ScreenManager.SetSelected(cell.GameObject, FocusForced);
        }
    }

    /// <summary>Players on keys or a controller always see where the focus is; mouse users are not shown one.</summary>
    private bool FocusForced => keyUsedToOpen || ScreenManager.KeyUsed();

    private Selectable? ActiveToggle()
    {
        foreach (var toggle in categoryToggles)
        {
            if (toggle.IsOn)
            {
                return toggle;
            }
        }
        return initialToggle;
    }

    private static string BombSkinName(int index) => kBombPrefix + (index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The number after a name's prefix ("bomb_3" gives 3); 0 when there is none.</summary>
    private static int Suffix(string text, int prefixLength) =>
        text.Length > prefixLength && int.TryParse(text.AsSpan(prefixLength), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;
}
