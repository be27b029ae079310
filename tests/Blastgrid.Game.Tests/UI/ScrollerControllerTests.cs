using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Input;
using Blastgrid.Engine.UI;
using Blastgrid.UI;

namespace Blastgrid.Game.Tests.UI;

public sealed class ScrollerControllerTests
{
    private readonly MenuFixture m_Menu = new();
    private readonly ScrollerController m_Scroller;
    private readonly ListView m_View;
    private readonly List<int> m_Selections = [];
    private int m_Presses;

    public ScrollerControllerTests()
    {
        // Three 100-unit cells fit the 300-unit view.
        var node = new GameObject("List", ui: true);
        node.Transform.SetParent(m_Menu.Runtime.Scenes.Find("Canvas")!.Transform);
        node.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 300));
        m_View = node.AddComponent<ListView>();
        m_Scroller = node.AddComponent<ScrollerController>();
        m_Scroller.cellSize = 100;
        m_Scroller.scroller = m_View;
        m_Scroller.cellViewTemplate = new Template("Cell", Cell);
        m_Scroller.emptyCellTemplate = new Template("Empty", () =>
        {
            var empty = new GameObject("Empty", ui: true);
            empty.AddComponent<ListCell>();
            return empty;
        });
        m_Scroller.selectedDelegate = m_Selections.Add;
        m_Scroller.buttonDelegate = () => m_Presses++;
    }

    [Fact]
    public void An_empty_list_shows_one_empty_cell_and_nothing_to_select()
    {
        Show();

        Assert.Equal(["Empty"], m_View.ActiveCells.Select(c => c.Name));
        Assert.Null(m_Scroller.GetSelectableCellView());
    }

    [Fact]
    public void Selecting_shows_only_that_cells_button_and_deselecting_reports_none()
    {
        Show("ann", "bob", "cid");

        CellAt(0).toggle!.IsOn = true;
        CellAt(1).toggle!.IsOn = true;
        Assert.Equal([false, true, false], m_View.ActiveCells.Select(c => ((CellView)c).button!.GameObject.ActiveSelf));
        CellAt(1).button!.OnClick.Invoke();
        CellAt(1).toggle!.IsOn = false;

        // The group switches the earlier cell off before the new one goes on.
        Assert.Equal([0, -1, 1, -1], m_Selections);
        Assert.Equal(1, m_Presses);
        Assert.False(CellAt(1).button!.GameObject.ActiveSelf);
        Assert.Equal("bob", CellAt(1).nameText!.Value);
    }

    [Fact]
    public void Reloading_after_the_selected_last_item_went_selects_the_new_last_one()
    {
        var names = new List<object> { "ann", "bob", "cid" };
        Show([.. names]);
        CellAt(2).toggle!.IsOn = true;

        names.RemoveAt(2);
        m_Scroller.SetData(names);
        m_Scroller.ReloadData();
        m_Menu.Host.Step();

        Assert.Equal(1, m_Scroller.selectedViewIndex);
        Assert.True(CellAt(1).toggle!.IsOn);
    }

    [Theory]
    [InlineData(true, 2, 100f)]
    [InlineData(false, 2, 0f)]
    [InlineData(true, 1, 0f)]
    public void Focus_on_the_last_visible_cell_scrolls_one_cell_only_while_keys_are_used(bool keys, int focused, float scrolled)
    {
        Show("a", "b", "c", "d", "e", "f");
        if (keys)
        {
            m_Menu.Keys.Held.Keys.Add(Key.Down);
            m_Menu.Host.Step();
        }

        EventSystem.Of(m_Menu.Runtime)!.SetSelected(CellAt(focused).GameObject);

        Assert.Equal(scrolled, m_View.ScrollPosition, 0.01f);
    }

    private void Show(params object[] items)
    {
        m_Scroller.SetData(items);
        m_Scroller.ReloadData();
        m_Menu.Host.Step();
    }

    private CellView CellAt(int index) => (CellView)m_View.GetCellAtDataIndex(index)!;

    private static GameObject Cell()
    {
        var cell = new GameObject("Cell", ui: true);
        cell.AddComponent<Image>();
        var view = cell.AddComponent<CellView>();
        view.toggle = cell.AddComponent<Toggle>();
        var label = new GameObject("Name", ui: true);
        label.Transform.SetParent(cell.Transform);
        view.nameText = label.AddComponent<Text>();
        var button = new GameObject("Button", ui: true);
        button.Transform.SetParent(cell.Transform);
        button.AddComponent<Image>();
        view.button = button.AddComponent<Button>();
        return cell;
    }
}
