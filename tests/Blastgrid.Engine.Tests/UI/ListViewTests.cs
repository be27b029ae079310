/*
 * Checks that ListView builds only the cells it needs, recycles them while scrolling, and responds
 * to jumps, the wheel and dragging. The test class is itself the list's delegate: the list asks it
 * for the count, the sizes and the cells, and GetCellView fetches each cell from the list's own
 * pool by template. Cells remember the index they were given, so the tests can compare what is
 * shown with the scroll position.
 */
using System.Numerics;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Tests.UI;

public sealed class ListViewTests : IListViewDelegate
{
    private readonly UiFixture m_Ui = new();
    private readonly ListView m_List;
    private readonly Template m_Template;
    /// <summary>
    /// Read by the list through GetNumberOfCells; a new value needs ReloadData to take effect.
    /// </summary>
    private int m_Count = 100;
    /// <summary>
    /// Counts runs of the template's factory, which tells a new cell from a recycled one.
    /// </summary>
    private int m_Built;
    private int m_Clicks;

    public ListViewTests()
    {
        // A 300x200 viewport whose top edge is at canvas y 500.
        var node = m_Ui.Node("list", new Vector2(400, 400), new Vector2(300, 200));
        m_List = node.GameObject.AddComponent<ListView>();
        m_Template = new Template("row", () =>
        {
            m_Built++;
            var row = new GameObject("row", ui: true);
            row.AddComponent<Image>();
            row.AddComponent<Button>().OnClick.AddListener(() => m_Clicks++);
            row.AddComponent<RowCell>();
            return row;
        });
        // Comes after the template is made, because GetCellView needs it as soon as the list asks
        // for cells.
        m_List.Delegate = this;
    }

    public int GetNumberOfCells(ListView listView) => m_Count;

    public float GetCellSize(ListView listView, int dataIndex) => 50;

    public ListCell GetCellView(ListView listView, int dataIndex, int cellIndex)
    {
        // Returns a recycled cell or a newly built one. A recycled cell still carries its old
        // index, so Shown has to be set on each call.
        var cell = (RowCell)listView.GetCell(m_Template);
        cell.Shown = dataIndex;
        return cell;
    }

    /// <summary>
    /// Lists the cells in hierarchy order. Spare cells stay children of the content but are not
    /// found here.
    /// </summary>
    private int[] Shown() => m_List.Content.GameObject.GetComponentsInChildren<RowCell>().Select(c => c.Shown).ToArray();

    [Fact]
    public void OnlyVisibleCellsExistAndScrollingRecyclesThem()
    {
        m_Ui.Step();
        Assert.Equal([0, 1, 2, 3], Shown());
        Assert.Equal((0, 3), (m_List.StartDataIndex, m_List.EndDataIndex));
        // 100 rows of 50 are 5000 long, less the 200 of the view.
        Assert.Equal(4800, m_List.ScrollSize);

        // Half a row down, rows 0 and 4 are both partly visible, so a fifth cell is needed. It is
        // the last one built in this test.
        m_List.ScrollPosition = 25;
        Assert.Equal([0, 1, 2, 3, 4], Shown());

        m_List.ScrollPosition = 500;
        Assert.Equal([10, 11, 12, 13], Shown());
        Assert.Equal([10, 11, 12, 13], m_List.ActiveCells.Select(c => c.DataIndex));
        Assert.Equal(5, m_Built);
        Assert.Equal(5, m_List.Content.ChildCount);
        Assert.Equal(500, m_List.ActiveCells[0].RectTransform.CanvasRect.YMax);

        // Far past the end, so the position is held at the scroll range of 4800.
        m_List.ScrollPosition = 1e6f;
        Assert.Equal(4800, m_List.ScrollPosition);
        Assert.Equal([96, 97, 98, 99], Shown());
        Assert.Equal(5, m_Built);
    }

    [Fact]
    public void ReloadingWithLessDataKeepsOnlyWhatExists()
    {
        m_Ui.Step();
        // The view covers 325 to 525 and touches rows 6 to 10, so five cells exist before the
        // reload.
        m_List.ScrollPosition = 325;
        m_Count = 2;

        m_List.ReloadData();

        Assert.Equal([0, 1], Shown());
        Assert.Equal(0, m_List.ScrollPosition);
        // Two rows are 100 long and fit in the view, so there is nothing to scroll and the
        // position returns to 0.
        Assert.Equal(0, m_List.ScrollSize);
        Assert.Equal(5, m_List.Content.ChildCount);
    }

    /// <summary>
    /// The position is cell start + cellOffset * 50 - scrollerOffset * 200, held within the range.
    /// Index 50 at the halves: 3005 + 25 - 100 = 2930. Index 0 at the ends: 5 + 50 - 200 is
    /// negative, so 0. Index 99 at the start: 5945 is too far, so 5800.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 605)]
    [InlineData(10, 1, 1, 455)]
    [InlineData(50, 0.5f, 0.5f, 2930)]
    [InlineData(0, 1, 1, 0)]
    [InlineData(99, 0, 0, 5800)]
    public void JumpToDataIndexAlignsTheCellWithTheView(int index, float scrollerOffset, float cellOffset, float expected)
    {
        // Cell i starts at 5 + 60 i; the content is 6000 long, so the scroll range is 0..5800.
        m_List.Spacing = 10;
        m_List.Padding = new ListPadding(5, 5);
        m_List.ReloadData();

        m_List.JumpToDataIndex(index, scrollerOffset, cellOffset);

        Assert.Equal(expected, m_List.ScrollPosition, 3);
        var view = m_List.RectTransform.CanvasRect;
        var cell = m_List.GetCellAtDataIndex(index)!.RectTransform.CanvasRect;
        // At either end of the range the position may have been cut off and the two points need
        // not meet, so the alignment is checked only in between.
        if (expected != 0 && expected != m_List.ScrollSize)
        {
            // The chosen point of the cell sits at the chosen point of the view.
            Assert.Equal(view.YMax - scrollerOffset * view.Height, cell.YMax - cellOffset * cell.Height, 3);
        }
        Assert.InRange(index, m_List.StartDataIndex, m_List.EndDataIndex);
    }

    [Fact]
    public void TheWheelAndDraggingScrollAndADragDoesNotClick()
    {
        m_Ui.Step();
        m_Ui.MoveMouse(new Vector2(400, 400));
        m_Ui.Held.ScrollDelta = -2;
        m_Ui.Step();
        // Two notches down scroll 80, which is 40 a notch.
        Assert.Equal(80, m_List.ScrollPosition);

        m_Ui.Held.MouseButtons.Add(MouseButton.Left);
        m_Ui.Step();
        m_Ui.MoveMouse(new Vector2(400, 405));
        m_Ui.Step();
        m_Ui.MoveMouse(new Vector2(400, 415));
        m_Ui.Step();
        m_Ui.MoveMouse(new Vector2(400, 425));
        m_Ui.Step();
        m_Ui.Held.MouseButtons.Clear();
        m_Ui.Step();

        // The first pixels only tell a drag from a click; after that the content follows the pointer.
        Assert.Equal(100, m_List.ScrollPosition, 3);
        Assert.Equal(0, m_Clicks);
        // A plain click at the same place does count, so the zero above is due to the drag and not
        // to a row that cannot be clicked.
        m_Ui.Click(new Vector2(400, 425));
        Assert.Equal(1, m_Clicks);
    }

    private sealed class RowCell : ListCell
    {
        /// <summary>
        /// -1 marks a cell that has not been given a row yet.
        /// </summary>
        public int Shown { get; set; } = -1;
    }
}
