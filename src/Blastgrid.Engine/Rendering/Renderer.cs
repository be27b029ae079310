namespace Blastgrid.Engine.Rendering;

/// <summary>Something drawn in the world by cameras, ordered by sorting layer, then order in layer.</summary>
public abstract class Renderer : Component
{
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }

    /// <summary>Order of enabling, which keeps equal sorting keys stable.</summary>
    internal long Sequence { get; set; }

    protected internal override void OnEnable() => Runtime.Drawing.Add(this);

    protected internal override void OnDisable() => Runtime.Drawing.Remove(this);

    public abstract void Draw(IRenderer renderer, in CameraView view);
}
