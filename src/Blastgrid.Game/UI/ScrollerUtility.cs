using Blastgrid.Engine;
using Blastgrid.Engine.UI;

namespace Blastgrid.UI;

/// <summary>Keeps a list's focused cell in view while the player moves through it with keys or a controller.</summary>
public static class ScrollerUtility
{
    public static void ScrollByKeys(ListView scroller, ListCell cell)
    {
        if (!ScreenManager.KeyUsed())
        {
            return;
        }
        var first = scroller.StartDataIndex;
        var last = scroller.EndDataIndex;
        var index = cell.DataIndex;
        if (index == last)
        {
            scroller.Runtime.Log.Dev($"{cell.Name} first {first} last {last} index {index} scrolling down");
            scroller.JumpToDataIndex(Math.Min(index + 1, scroller.NumberOfCells - 1), 1, 1);
        }
        else if (index == first)
        {
            scroller.Runtime.Log.Dev($"{cell.Name} first {first} last {last} index {index} scrolling up");
            scroller.JumpToDataIndex(Math.Max(index - 1, 0), 0, 0);
        }
    }
}
