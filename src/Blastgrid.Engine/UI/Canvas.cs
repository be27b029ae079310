using System.Numerics;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Engine.UI;

/// <summary>
/// The root of a screen-space UI. Its rectangle covers the window in canvas units: the window is scaled so that
/// the reference resolution fits, matching width (0) or height (1) or between. Children draw in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 matches the reference width, 1 the height; values between blend logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Instead of matching, scales so that the whole reference rectangle fits the window, whatever its shape.</summary>
    public bool Expand { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Window pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1;

    public int ScreenHeight { get; private set; }

    public Vector2 CanvasSize { get; private set; }

    protected internal override void Awake() => Layout(Runtime.ScreenWidth, Runtime.ScreenHeight);

    protected internal override void OnEnable() => Runtime.Drawing.Add(this);

    protected internal override void OnDisable() => Runtime.Drawing.Remove(this);

    /// <summary>Fits the canvas to a window size; the runtime calls this each frame before input and drawing.</summary>
    public void Layout(int screenWidth, int screenHeight)
    {
        screenWidth = Math.Max(1, screenWidth);
        screenHeight = Math.Max(1, screenHeight);
        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        ScaleFactor = Expand
            ? MathF.Pow(2, MathF.Min(logWidth, logHeight))
            : MathF.Pow(2, logWidth + (logHeight - logWidth) * MatchWidthOrHeight);
        ScreenHeight = screenHeight;
        CanvasSize = new Vector2(screenWidth / ScaleFactor, screenHeight / ScaleFactor);
        if (Transform is RectTransform rect)
        {
            rect.RootRect = new Rect(0, 0, CanvasSize.X, CanvasSize.Y);
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
        }
    }

    /// <summary>Canvas units (y up) to window pixels (y down).</summary>
    public Vector2 ToScreen(Vector2 canvasPoint) => new(canvasPoint.X * ScaleFactor, ScreenHeight - canvasPoint.Y * ScaleFactor);

    public Vector2 FromScreen(Vector2 screenPoint) => new(screenPoint.X / ScaleFactor, (ScreenHeight - screenPoint.Y) / ScaleFactor);

    public Rect ToScreen(Rect canvasRect) => new(
        canvasRect.X * ScaleFactor,
        ScreenHeight - canvasRect.YMax * ScaleFactor,
        canvasRect.Width * ScaleFactor,
        canvasRect.Height * ScaleFactor);

    internal void Draw(IRenderer renderer)
    {
        var context = new UiDrawContext(renderer, this);
        DrawTree(Transform, context, 1f, null);
        renderer.SetClip(null);
    }

    private static void DrawTree(Transform transform, UiDrawContext context, float alpha, Rect? clip)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }
        if (gameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }
        if (alpha <= 0.001f)
        {
            return;
        }
        context.Alpha = alpha;
        context.Clip = clip;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                graphic.Draw(context);
            }
        }
        var childClip = clip;
        if (gameObject.GetComponent<RectMask>() is { Enabled: true })
        {
            var own = context.Canvas.ToScreen(((RectTransform)transform).CanvasRect);
            childClip = clip is { } outer ? outer.Intersect(own) : own;
            context.Renderer.SetClip(childClip);
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawTree(children[i], context, alpha, childClip);
        }
        // The children left their clip in the context; what comes after this object is clipped as it was.
        if (context.Clip != clip)
        {
            context.Clip = clip;
            context.Renderer.SetClip(clip);
        }
    }
}
