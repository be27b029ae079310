using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;

namespace Blastgrid.Customization;

/// <summary>
/// Makes a list cell a control: clicked or submitted it chooses its item, focused it tells its list. Keys move the
/// focus to the neighbouring cells only; the first cell leads up to what stands above the list, the last one nowhere
/// further down, and left goes back to the active category.
/// </summary>
public sealed class InventoryCellButton : Selectable, IPointerClickHandler, ISubmitHandler
{
    private InventoryCellView? Cell => GetComponent<InventoryCellView>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
        {
            Press();
        }
    }

    public void OnSubmit(UiEventData eventData)
    {
        if (Press())
        {
            FlashPressed();
        }
    }

    public override void OnSelect(UiEventData eventData)
    {
        base.OnSelect(eventData);
        if (Cell is { } cell)
        {
            cell.highlightDelegate?.Invoke(cell);
        }
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (Cell is not { } cell)
        {
            return;
        }
        var next = eventData.MoveDir switch
        {
            MoveDirection.Up when cell.DataIndex <= 0 => FindSelectableOnUp(),
            MoveDirection.Up => Neighbour(cell, -1),
            MoveDirection.Down => Neighbour(cell, 1),
            MoveDirection.Left => cell.navigateLeft?.Invoke(),
            _ => null,
        };
        if (next is { IsActiveAndEnabled: true } && next.IsInteractable())
        {
            next.Select();
        }
    }

    private static Selectable? Neighbour(InventoryCellView cell, int step) =>
        cell.ListView?.GetCellAtDataIndex(cell.DataIndex + step)?.GetComponent<InventoryCellButton>();

    private bool Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || Cell is not { } cell)
        {
            return false;
        }
        cell.selectedDelegate?.Invoke(cell);
        return true;
    }
}
