namespace Blastgrid.Engine.UI;

/// <summary>
/// The root component of a list view's cell. The list view sets its indices and recycles it: a cell scrolled out
/// of view is deactivated and later shows another item, so a cell keeps no state that belongs to one item.
/// </summary>
public class ListCell : Component
{
    /// <summary>The item shown; -1 while pooled.</summary>
    public int DataIndex { get; internal set; } = -1;

    public int CellIndex { get; internal set; } = -1;

    /// <summary>Which kind of cell this is; the name of its template unless set.</summary>
    public string CellIdentifier { get; set; } = "";

    public ListView? ListView { get; internal set; }

    public RectTransform RectTransform => GameObject.RectTransform;

    internal Template? Template { get; set; }

    /// <summary>Called by <see cref="ListView.RefreshActiveCells"/> to show the item's current data again.</summary>
    public virtual void RefreshCellView()
    {
    }
}
