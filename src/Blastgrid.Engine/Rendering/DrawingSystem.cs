/*
 * Keeps the enabled renderers, cameras and canvases and turns them into backend calls once per
 * frame. Components join and leave through the Add and Remove overloads from their enable and
 * disable hooks; Draw then sorts the cameras, runs one Begin/End pass for each, and finishes with
 * a single window pass for the canvases. The backend is wrapped in a counter for the frame, so
 * sprites and texts are tallied on their way through. The two sort buffers are shared by the
 * cameras, so each collected list must be drawn before the next is gathered.
 */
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
    private readonly SortingLayers m_Layers;
    private Renderer[] m_Visible = [];
    private long[] m_Keys = [];
    private long m_Sequence;

    internal DrawingSystem(SortingLayers layers)
    {
        m_Layers = layers;
    }

    public IReadOnlyList<Camera> Cameras => m_Cameras;
    public IReadOnlyList<Canvas> Canvases => m_Canvases;
    public int RendererCount => m_Renderers.Count;

    /// <summary>Sprites and texts drawn in the last frame; diagnostics and tests read it.</summary>
    public int LastDrawCount { get; internal set; }

    internal void Add(Renderer renderer)
    {
        // Numbers start at 1 and are handed out on each enabling, so a renderer switched off and
        // on again moves above others with an equal layer and order.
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
            // With no camera there is no other clear, and the canvas pass does not clear, so the
            // window is blanked here.
            counting.Begin(null, Color.Black);
            counting.End();
        }
        m_Canvases.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        // A null clear colour keeps the cameras' picture underneath the canvases.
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
        var count = CollectVisible(camera);
        renderer.Begin(target, camera.BackgroundColor);
        renderer.SetClip(view.PixelRect);
        for (var k = 0; k < count; k++)
        {
            m_Visible[k].Draw(renderer, view);
        }
        // Lifts the viewport limit so that it does not carry over into the next pass.
        renderer.SetClip(null);
        renderer.End();
    }

    /// <summary>
    /// The renderers a camera sees, in drawing order: one sort of packed keys (sorting layer, order in layer,
    /// enabling order) instead of comparing renderers field by field.
    /// </summary>
    private int CollectVisible(Camera camera)
    {
        // Entries are rewritten on each call, so growing needs no copy; 100 renderers get 200
        // slots. Slots past the returned count may hold leftovers.
        if (m_Visible.Length < m_Renderers.Count)
        {
            m_Visible = new Renderer[m_Renderers.Count * 2];
            m_Keys = new long[m_Renderers.Count * 2];
        }
        var count = 0;
        foreach (var r in m_Renderers)
        {
            if ((camera.CullingMask & (1 << r.GameObject.Layer)) == 0)
            {
                continue;
            }
            var layer = (long)m_Layers.OrderOf(r.SortingLayerName) << 56;
            // Flipping the top bit makes signed orders sort correctly as unsigned: -1 becomes
            // 0x7FFFFFFF and 0 becomes 0x80000000. The result fills bits 24 to 55, between the
            // layer above and the sequence below.
            var order = (long)((uint)r.SortingOrder ^ 0x80000000u) << 24;
            m_Keys[count] = layer | order | (r.Sequence & 0xFFFFFF);
            m_Visible[count++] = r;
        }
        // Array.Sort is not stable, so the sequence bits in the key decide between equal layers
        // and orders.
        Array.Sort(m_Keys, m_Visible, 0, count);
        return count;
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
