using Blastgrid.Engine;
using Blastgrid.Engine.Rendering;

namespace Blastgrid.Match;

/// <summary>
/// Sizes the match camera so that the map is drawn at a whole-number multiple of a reference scale where the window
/// allows. The rule works on sizes measured against a reference of 640 (a window 640 pixels high shows the map at
/// scale 1); <see cref="referenceSize"/> is the orthographic size, in world units, that such a reference size means here.
/// </summary>
public sealed class CameraScaler : Component
{
    public const float kReference = 640;

    public Camera? scaledCamera;
    public float cameraAspect;

    /// <summary>World units of half the view height at the reference size: the map's half height and a margin.</summary>
    public float referenceSize = kReference;

    protected override void Awake()
    {
        scaledCamera ??= GetComponent<Camera>();
        cameraAspect = Aspect();
        Scale();
    }

    protected override void Update()
    {
        var aspect = Aspect();
        if (aspect != cameraAspect)
        {
            cameraAspect = aspect;
            Scale();
        }
    }

    /// <summary>The size the rule gives for a window of that many pixels, in reference units.</summary>
    public static float SizeFor(int pixelsHigh, float aspect, float current, Action<string>? log = null)
    {
        if (aspect < 1.5f)
        {
            var size = pixelsHigh < 800 ? pixelsHigh
                : pixelsHigh < 1600 ? pixelsHigh / 2
                : pixelsHigh < 2400 ? pixelsHigh / 3
                : current;
            log?.Invoke($"Camera sized {size}");
            return size;
        }
        var a = pixelsHigh / kReference;
        var b = (float)Math.Round(a, MidpointRounding.ToEven);
        var c = a / b;
        if (Math.Abs(c - 1) < 0.15f)
        {
            log?.Invoke($"Camera customized {c * kReference} scale {c}");
            return c * kReference;
        }
        log?.Invoke($"Camera normalized {kReference} scale {a}");
        return kReference;
    }

    private float Aspect() => scaledCamera?.Aspect(Runtime.ScreenWidth, Runtime.ScreenHeight) ?? 0;

    private void Scale()
    {
        if (scaledCamera is null)
        {
            return;
        }
        var pixels = (int)(Runtime.ScreenHeight * scaledCamera.Viewport.Height);
        var current = scaledCamera.OrthographicSize / referenceSize * kReference;
        scaledCamera.OrthographicSize = SizeFor(pixels, cameraAspect, current, Log.Dev) / kReference * referenceSize;
    }
}
