/*
 * Feeds a recycling list view from a plain list of objects and keeps the selection as a data
 * index, because a cell object can be reused for another row. SetData stores the items and makes
 * this component the list's delegate; ReloadData then brings the selection into range and has the
 * list ask for its cells again through the delegate methods. Cell toggles share one ToggleGroup,
 * and a change comes back through OnCellSelected, which updates the selection before it tells the
 * owner.
 */
using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>
/// Binds a list of items to a recycling list view: one selected item whose cell shows its button, selection and
/// button presses reported to the owner, and scrolling that follows key and controller focus.
/// </summary>
public sealed class ScrollerController : Component, IListViewDelegate
{
    public float cellSize = 130;
    public ListView? scroller;
    public Template? cellViewTemplate;
    public Template? emptyCellTemplate;
    public int selectedViewIndex = -1;
    public CellView? selectedCellView;
    public Action<int>? selectedDelegate;
    public Action? buttonDelegate;

    private IReadOnlyList<object> data = [];
    private ToggleGroup? m_Group;

    /// <summary>
    /// Found or added on first use, then kept, so that the cells bound later join the same group.
    /// </summary>
    private ToggleGroup Group => m_Group ??= GetComponent<ToggleGroup>() ?? AddGroup();

    public void SetData(IReadOnlyList<object> items)
    {
        data = items;
        if (scroller is not null)
        {
            scroller.Delegate = this;
        }
    }

    public void ReloadData()
    {
        // If the list shrinks to 3 items while row 5 is selected, the selection moves to row 2. An
        // empty list leaves the index as it was.
        if (data.Count > 0 && selectedViewIndex >= data.Count)
        {
            selectedViewIndex = data.Count - 1;
        }
        // Cells may be bound to other rows by the reload, so the old reference is dropped first;
        // GetCellView sets it again when it binds the selected row.
        selectedCellView = null;
        scroller?.ReloadData();
    }

    public void SetAllTogglesOff()
    {
        Group.SetAllTogglesOff(sendCallback: false);
        ScreenManager.SetSelected(null, false);
        if (selectedCellView is not null)
        {
            selectedCellView.button?.GameObject.SetActive(false);
            ScreenManager.SetSelected(selectedCellView.GameObject, false);
            selectedCellView = null;
        }
        selectedViewIndex = -1;
    }

    public CellView? GetSelectableCellView() =>
        data.Count == 0 ? null : scroller?.Content.GameObject.GetComponentInChildren<CellView>();

    /// <summary>
    /// An empty list still reports one cell, so that GetCellView is asked for a row and can hand
    /// back the empty template.
    /// </summary>
    public int GetNumberOfCells(ListView listView) => Math.Max(data.Count, 1);

    public float GetCellSize(ListView listView, int dataIndex) => cellSize;

    public ListCell GetCellView(ListView listView, int dataIndex, int cellIndex)
    {
        if (data.Count == 0)
        {
            var empty = listView.GetCell(emptyCellTemplate ?? throw new InvalidOperationException($"{Name}: no empty cell template"));
            empty.RectTransform.LocalPosition = default;
            return empty;
        }
        var cell = (CellView)listView.GetCell(cellViewTemplate ?? throw new InvalidOperationException($"{Name}: no cell template"));
        cell.RectTransform.LocalPosition = default;
        cell.SetData(data[dataIndex]);
        cell.selectedDelegate = OnCellSelected;
        cell.highlightDelegate = OnCellHighlighted;
        var isSelected = dataIndex == selectedViewIndex;
        if (cell.toggle is { } toggle)
        {
            toggle.Group = Group;
            // The toggle is corrected without notifying, so that binding a recycled cell is not
            // taken for a selection made by the player.
            if (toggle.IsOn != isSelected)
            {
                toggle.SetIsOnWithoutNotify(isSelected);
            }
        }
        if (isSelected)
        {
            selectedCellView = cell;
        }
        if (cell.button is { } button)
        {
            // A recycled cell can still hold the listener from an earlier binding; without the
            // removal one press would call OnButton several times.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnButton);
            button.GameObject.SetActive(isSelected);
        }
        return cell;
    }

    private ToggleGroup AddGroup()
    {
        var group = GameObject.AddComponent<ToggleGroup>();
        // Pressing the selected cell again deselects it.
        group.AllowSwitchOff = true;
        return group;
    }

    private void OnCellSelected(CellView cell, bool selected)
    {
        selectedCellView = cell;
        // Deselecting is reported too: the owner then receives -1 instead of a row.
        selectedViewIndex = selected ? cell.DataIndex : -1;
        cell.button?.GameObject.SetActive(selected);
        selectedDelegate?.Invoke(selectedViewIndex);
    }

    private void OnCellHighlighted(CellView cell)
    {
        if (scroller is not null)
        {
            ScrollerUtility.ScrollByKeys(scroller, cell);
        }
    }

    private void OnButton() => buttonDelegate?.Invoke();
}
