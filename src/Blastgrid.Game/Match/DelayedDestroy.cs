using Blastgrid.Engine;

namespace Blastgrid.Match;

/// <summary>Removes a decoration a while after it appeared.</summary>
public sealed class DelayedDestroy : Component
{
    public float delay = 5;

    protected override void Start() => Runtime.Destroy(GameObject, delay);
}
