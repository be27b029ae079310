using Blastgrid.Engine.UI;

namespace Blastgrid.Engine.Rendering;

/// <summary>
/// Draws a frame: every camera from the lowest depth, each with the world renderers of its layers in sorting
/// order, then the screen-space canvases from the lowest sorting order.
/// </summary>
public sealed class DrawingSystem
{
    private readonly List<Renderer> m_Renderers = [];
    private readonly List<Camera> m_Cameras = [];
    private readonly List<Canvas> m_Canvases = [];
    private readonly List<Renderer> m_Visible = [];
    private readonly SortingLayers m_Layers;
    private readonly Comparison<Renderer> m_Order;
    private long m_Sequence;

    internal DrawingSystem(SortingLayers layers)
    {
        m_Layers = layers;
        m_Order = (a, b) =>
        {
            var layer = m_Layers.OrderOf(a.SortingLayerName).CompareTo(m_Layers.OrderOf(b.SortingLayerName));
            if (layer != 0)
            {
                return layer;
            }
            var order = a.SortingOrder.CompareTo(b.SortingOrder);
            return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
        };
    }

    public IReadOnlyList<Camera> Cameras => m_Cameras;
    public IReadOnlyList<Canvas> Canvases => m_Canvases;
    public int RendererCount => m_Renderers.Count;

    /// <summary>Sprites and texts drawn in the last frame; diagnostics and tests read it.</summary>
    public int LastDrawCount { get; internal set; }

    internal void Add(Renderer renderer)
    {
        renderer.Sequence = ++m_Sequence;
        m_Renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer) => m_Renderers.Remove(renderer);

    internal void Add(Camera camera) => m_Cameras.Add(camera);

    internal void Remove(Camera camera) => m_Cameras.Remove(camera);

    internal void Add(Canvas canvas) => m_Canvases.Add(canvas);

    internal void Remove(Canvas canvas) => m_Canvases.Remove(canvas);

    public void Draw(IRenderer renderer)
    {
        var counting = new CountingRenderer(renderer);
        m_Cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var camera in m_Cameras)
        {
            DrawCamera(counting, camera);
        }
        if (m_Cameras.Count == 0)
        {
            counting.Begin(null, Color.Black);
            counting.End();
        }
        m_Canvases.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        counting.Begin(null, null);
        foreach (var canvas in m_Canvases)
        {
            canvas.Draw(counting);
        }
        counting.End();
        LastDrawCount = counting.Count;
    }

    private void DrawCamera(IRenderer renderer, Camera camera)
    {
        var target = camera.TargetTexture;
        var width = target?.Width ?? renderer.ScreenWidth;
        var height = target?.Height ?? renderer.ScreenHeight;
        var view = camera.ViewFor(width, height);
        m_Visible.Clear();
        foreach (var r in m_Renderers)
        {
            if ((camera.CullingMask & (1 << r.GameObject.Layer)) != 0)
            {
                m_Visible.Add(r);
            }
        }
        m_Visible.Sort(m_Order);
        renderer.Begin(target, camera.BackgroundColor);
        renderer.SetClip(view.PixelRect);
        foreach (var r in m_Visible)
        {
            r.Draw(renderer, view);
        }
        renderer.SetClip(null);
        renderer.End();
    }

    /// <summary>Counts what reaches the backend.</summary>
    private sealed class CountingRenderer(IRenderer inner) : IRenderer
    {
        public int Count { get; private set; }
        public int ScreenWidth => inner.ScreenWidth;
        public int ScreenHeight => inner.ScreenHeight;
        public void Begin(RenderTexture? target, Color? clear) => inner.Begin(target, clear);

        public void DrawSprite(in SpriteDraw draw)
        {
            Count++;
            inner.DrawSprite(draw);
        }

        public void DrawText(in TextDraw draw)
        {
            Count++;
            inner.DrawText(draw);
        }

        public void SetClip(Rect? clip) => inner.SetClip(clip);
        public void End() => inner.End();
        public System.Numerics.Vector2 MeasureText(string text, TextStyle style) => inner.MeasureText(text, style);
    }
}
