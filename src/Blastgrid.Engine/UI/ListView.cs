using System.Numerics;

namespace Blastgrid.Engine.UI;

public enum ListOrientation
{
    /// <summary>Cells from the top down; scrolling moves the content up.</summary>
    Vertical,

    /// <summary>Cells from the left to the right.</summary>
    Horizontal,
}

/// <summary>Space before the first cell and after the last, in the list's units.</summary>
public readonly record struct ListPadding(float Start = 0, float End = 0);

/// <summary>
/// A scrolling list that only builds the cells in view. Its own rectangle is the viewport (clipped by a
/// <see cref="RectMask"/>); cells sit in <see cref="Content"/>, which moves by <see cref="ScrollPosition"/>. The
/// <see cref="Delegate"/> gives the number of cells, their sizes and their views; cells scrolled out are deactivated
/// and pooled by template, and <see cref="GetCell"/> hands them out again. Units are the list's own (canvas units
/// before scaling); positions run from the start of the content (its top, or its left).
/// </summary>
public sealed class ListView : Component, IScrollHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float kVisibleEpsilon = 1e-3f;

    private readonly List<float> m_Offsets = [];
    private readonly List<float> m_Sizes = [];
    private readonly List<ListCell> m_Active = [];
    private readonly Dictionary<Template, Stack<ListCell>> m_Pool = [];
    private IListViewDelegate? m_Delegate;
    private RectTransform? m_Content;
    private bool m_ReloadPending;
    private float m_ScrollPosition;
    private float m_ContentSize;
    private float m_LastViewSize = -1;
    private int m_Start = -1;
    private int m_End = -1;
    private int m_BuildingIndex = -1;
    private ListOrientation m_Orientation;

    /// <summary>Setting a delegate reloads the list before the next frame's work.</summary>
    public IListViewDelegate? Delegate
    {
        get => m_Delegate;
        set
        {
            m_Delegate = value;
            m_ReloadPending = true;
        }
    }

    public ListOrientation Orientation
    {
        get => m_Orientation;
        set
        {
            m_Orientation = value;
            m_ReloadPending = true;
        }
    }

    /// <summary>Space between neighbouring cells.</summary>
    public float Spacing { get; set; }

    public ListPadding Padding { get; set; }

    /// <summary>List units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40;

    public bool Draggable { get; set; } = true;

    public RectTransform RectTransform => GameObject.RectTransform;

    /// <summary>The parent of the cells.</summary>
    public RectTransform Content => m_Content ??= BuildContent();

    /// <summary>How far the content is scrolled, from 0 (the start shows) to <see cref="ScrollSize"/>.</summary>
    public float ScrollPosition
    {
        get => m_ScrollPosition;
        set => SetScrollPosition(value);
    }

    /// <summary>The furthest the content can scroll: its length beyond the viewport's.</summary>
    public float ScrollSize => MathF.Max(0, m_ContentSize - ViewSize);

    /// <summary>Length of all cells, spacing and padding.</summary>
    public float ContentSize => m_ContentSize;

    /// <summary>Length of the viewport along the list.</summary>
    public float ViewSize
    {
        get
        {
            var size = RectTransform.Size;
            return m_Orientation == ListOrientation.Vertical ? size.Y : size.X;
        }
    }

    public int NumberOfCells => m_Sizes.Count;

    /// <summary>First data index in view, or -1 when none is.</summary>
    public int StartDataIndex => m_Start;

    /// <summary>Last data index in view, or -1 when none is.</summary>
    public int EndDataIndex => m_End;

    /// <summary>The cells in view, by data index.</summary>
    public IReadOnlyList<ListCell> ActiveCells => m_Active;

    /// <summary>Told after the scroll position changed.</summary>
    public event Action<ListView>? Scrolled;

    /// <summary>A pooled cell of <paramref name="template"/>, or a newly built one, active under the content.</summary>
    public ListCell GetCell(Template template)
    {
        ListCell? cell = null;
        if (m_Pool.TryGetValue(template, out var pool))
        {
            while (pool.Count > 0 && cell is null)
            {
                var pooled = pool.Pop();
                cell = pooled.GameObject.IsDestroyed ? null : pooled;
            }
        }
        if (cell is null)
        {
            var built = template.Build();
            if (built.Transform is not Engine.RectTransform || built.GetComponent<ListCell>() is not { } newCell)
            {
                built.Destroy();
                throw new InvalidOperationException($"list '{Name}': template '{template.Name}' must build a UI object with a ListCell");
            }
            cell = newCell;
            cell.Template = template;
            if (cell.CellIdentifier.Length == 0)
            {
                cell.CellIdentifier = template.Name;
            }
        }
        // The cell knows the item it is about to show while the delegate sets it up.
        cell.DataIndex = m_BuildingIndex;
        cell.CellIndex = m_BuildingIndex;
        cell.ListView = this;
        if (cell.Transform.Parent != Content)
        {
            cell.Transform.SetParent(Content);
        }
        cell.GameObject.SetActive(true);
        return cell;
    }

    /// <summary>
    /// Asks the delegate for everything again and rebuilds the cells in view, scrolled to
    /// <paramref name="scrollPositionFactor"/> of <see cref="ScrollSize"/> (0 the start, 1 the end).
    /// </summary>
    public void ReloadData(float scrollPositionFactor = 0)
    {
        m_ReloadPending = false;
        RecycleAll();
        m_Offsets.Clear();
        m_Sizes.Clear();
        var count = m_Delegate?.GetNumberOfCells(this) ?? 0;
        var offset = Padding.Start;
        for (var i = 0; i < count; i++)
        {
            var size = MathF.Max(0, m_Delegate!.GetCellSize(this, i));
            m_Offsets.Add(offset);
            m_Sizes.Add(size);
            offset += size + (i < count - 1 ? Spacing : 0);
        }
        m_ContentSize = offset + Padding.End;
        LayoutContent();
        m_ScrollPosition = Math.Clamp(scrollPositionFactor * ScrollSize, 0, ScrollSize);
        ApplyScroll();
        Refresh(force: true);
    }

    /// <summary>
    /// Scrolls so that a point <paramref name="cellOffset"/> of the way through the cell (0 its start, 1 its end)
    /// lies <paramref name="scrollerOffset"/> of the way through the viewport: (0, 0) puts the cell's start at the
    /// viewport's start, (1, 1) its end at the viewport's end. Clamped to the scroll range.
    /// </summary>
    public void JumpToDataIndex(int dataIndex, float scrollerOffset = 0, float cellOffset = 0)
    {
        if (m_ReloadPending)
        {
            ReloadData();
        }
        if (m_Sizes.Count == 0)
        {
            return;
        }
        dataIndex = Math.Clamp(dataIndex, 0, m_Sizes.Count - 1);
        SetScrollPosition(m_Offsets[dataIndex] + cellOffset * m_Sizes[dataIndex] - scrollerOffset * ViewSize);
    }

    /// <summary>The cell in view showing the item, if any.</summary>
    public ListCell? GetCellAtDataIndex(int dataIndex)
    {
        foreach (var cell in m_Active)
        {
            if (cell.DataIndex == dataIndex)
            {
                return cell;
            }
        }
        return null;
    }

    /// <summary>Start of the item along the content, in list units.</summary>
    public float GetScrollPositionForDataIndex(int dataIndex) =>
        dataIndex >= 0 && dataIndex < m_Offsets.Count ? m_Offsets[dataIndex] : 0;

    /// <summary>Lets every cell in view show its item's data again.</summary>
    public void RefreshActiveCells()
    {
        foreach (var cell in m_Active.ToArray())
        {
            cell.RefreshCellView();
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        // A notch away from the user moves towards the start, as a page scrolls up.
        SetScrollPosition(m_ScrollPosition - eventData.ScrollDelta * ScrollSensitivity);
        eventData.Use();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Draggable || GetComponentInParent<Canvas>() is not { ScaleFactor: > 0 } canvas)
        {
            return;
        }
        // Window pixels grow downwards; the list's units are canvas units divided by the scales above it.
        var scale = RectTransform.CanvasScale;
        var deltaX = eventData.Delta.X / canvas.ScaleFactor / (scale.X == 0 ? 1 : scale.X);
        var deltaY = -eventData.Delta.Y / canvas.ScaleFactor / (scale.Y == 0 ? 1 : scale.Y);
        SetScrollPosition(m_Orientation == ListOrientation.Vertical ? m_ScrollPosition + deltaY : m_ScrollPosition - deltaX);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    protected internal override void Awake()
    {
        if (GetComponent<RectMask>() is null)
        {
            GameObject.AddComponent<RectMask>();
        }
        // Something must catch the pointer between and below the cells, or the wheel would not reach the list.
        if (GetComponent<Graphic>() is null)
        {
            GameObject.AddComponent<Image>().Color = Color.Clear;
        }
        _ = Content;
    }

    protected internal override void Update()
    {
        if (m_ReloadPending)
        {
            ReloadData();
            return;
        }
        if (ViewSize != m_LastViewSize)
        {
            m_ScrollPosition = Math.Clamp(m_ScrollPosition, 0, ScrollSize);
            ApplyScroll();
            Refresh(force: false);
        }
    }

    private RectTransform BuildContent()
    {
        var content = new GameObject("Content", ui: true);
        content.Transform.SetParent(Transform);
        m_Content = content.RectTransform;
        LayoutContent();
        return m_Content;
    }

    private void LayoutContent()
    {
        var content = Content;
        if (m_Orientation == ListOrientation.Vertical)
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = Vector2.One;
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = new Vector2(0, m_ContentSize);
        }
        else
        {
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(m_ContentSize, 0);
        }
    }

    private void SetScrollPosition(float position)
    {
        position = Math.Clamp(position, 0, ScrollSize);
        if (position == m_ScrollPosition)
        {
            return;
        }
        m_ScrollPosition = position;
        ApplyScroll();
        Refresh(force: false);
        Scrolled?.Invoke(this);
    }

    private void ApplyScroll() =>
        Content.AnchoredPosition = m_Orientation == ListOrientation.Vertical
            ? new Vector2(0, m_ScrollPosition)
            : new Vector2(-m_ScrollPosition, 0);

    private void Refresh(bool force)
    {
        var view = ViewSize;
        m_LastViewSize = view;
        var (start, end) = VisibleRange(view);
        if (!force && start == m_Start && end == m_End)
        {
            return;
        }
        for (var i = m_Active.Count - 1; i >= 0; i--)
        {
            var cell = m_Active[i];
            if (cell.DataIndex < start || cell.DataIndex > end || cell.GameObject.IsDestroyed)
            {
                m_Active.RemoveAt(i);
                Recycle(cell);
            }
        }
        m_Start = start;
        m_End = end;
        if (start < 0)
        {
            return;
        }
        // What stays in view is one run of indices, so the new cells go before it or after it.
        var firstKept = m_Active.Count > 0 ? m_Active[0].DataIndex : end + 1;
        for (var index = start; index < firstKept && index <= end; index++)
        {
            AddCell(index, index - start);
        }
        var lastKept = m_Active.Count > 0 ? m_Active[^1].DataIndex : start - 1;
        for (var index = lastKept + 1; index <= end; index++)
        {
            AddCell(index, m_Active.Count);
        }
        // Sibling order follows the data, so the first cell found under the list is the first one shown.
        for (var i = 0; i < m_Active.Count; i++)
        {
            if (m_Active[i].Transform.SiblingIndex != i)
            {
                m_Active[i].Transform.SetSiblingIndex(i);
            }
        }
    }

    private (int Start, int End) VisibleRange(float view)
    {
        var count = m_Sizes.Count;
        if (count == 0 || view <= 0)
        {
            return (-1, -1);
        }
        var top = m_ScrollPosition + kVisibleEpsilon;
        var bottom = m_ScrollPosition + view - kVisibleEpsilon;
        // First cell ending after the top, last cell starting before the bottom; both by binary search.
        int low = 0, high = count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (m_Offsets[mid] + m_Sizes[mid] > top)
            {
                high = mid;
            }
            else
            {
                low = mid + 1;
            }
        }
        var start = low;
        low = 0;
        high = count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (m_Offsets[mid] < bottom)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }
        var end = low - 1;
        return start <= end ? (start, end) : (-1, -1);
    }

    private void AddCell(int dataIndex, int position)
    {
        if (m_Delegate is null)
        {
            return;
        }
        m_BuildingIndex = dataIndex;
        ListCell? cell;
        try
        {
            cell = m_Delegate.GetCellView(this, dataIndex, dataIndex);
        }
        finally
        {
            m_BuildingIndex = -1;
        }
        if (cell is null || cell.GameObject.IsDestroyed)
        {
            Log.Error($"list '{Name}': the delegate gave no cell for item {dataIndex}");
            return;
        }
        cell.DataIndex = dataIndex;
        cell.CellIndex = dataIndex;
        cell.ListView = this;
        if (cell.Transform.Parent != Content)
        {
            cell.Transform.SetParent(Content);
        }
        Place(cell.RectTransform, m_Offsets[dataIndex], m_Sizes[dataIndex]);
        m_Active.Insert(position, cell);
    }

    private void Place(RectTransform rect, float offset, float size)
    {
        if (m_Orientation == ListOrientation.Vertical)
        {
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 1);
            rect.AnchoredPosition = new Vector2(0, -offset);
            rect.SizeDelta = new Vector2(0, size);
        }
        else
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0, 0.5f);
            rect.AnchoredPosition = new Vector2(offset, 0);
            rect.SizeDelta = new Vector2(size, 0);
        }
    }

    private void Recycle(ListCell cell)
    {
        if (cell.GameObject.IsDestroyed)
        {
            return;
        }
        if (cell.Template is not { } template)
        {
            // Not built by this list, so there is nothing to hand it out for again.
            cell.GameObject.Destroy();
            return;
        }
        cell.GameObject.SetActive(false);
        cell.DataIndex = -1;
        cell.CellIndex = -1;
        if (!m_Pool.TryGetValue(template, out var pool))
        {
            pool = new Stack<ListCell>();
            m_Pool[template] = pool;
        }
        pool.Push(cell);
    }

    private void RecycleAll()
    {
        for (var i = m_Active.Count - 1; i >= 0; i--)
        {
            Recycle(m_Active[i]);
        }
        m_Active.Clear();
        m_Start = -1;
        m_End = -1;
    }
}
