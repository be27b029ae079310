namespace Blastgrid.Engine.UI;

/// <summary>What a <see cref="ListView"/> asks of the code that owns its data.</summary>
public interface IListViewDelegate
{
    int GetNumberOfCells(ListView listView);

    /// <summary>The cell's length along the list, in the list's units.</summary>
    float GetCellSize(ListView listView, int dataIndex);

    /// <summary>A cell showing the item, usually taken with <see cref="ListView.GetCell"/>.</summary>
    ListCell GetCellView(ListView listView, int dataIndex, int cellIndex);
}
