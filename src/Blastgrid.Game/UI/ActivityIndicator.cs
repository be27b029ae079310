using System.Numerics;
using Blastgrid.Engine;

namespace Blastgrid.UI;

/// <summary>Shows that the game is busy: the little bombs under it swell one after the other.</summary>
public sealed class ActivityIndicator : Component
{
    private const float kPeriod = 0.9f;

    protected override void Update()
    {
        var count = Transform.ChildCount;
        var t = (float)Time.UnscaledSeconds / kPeriod;
        for (var i = 0; i < count; i++)
        {
            var phase = (t - (float)i / count) % 1f;
            var swell = 0.7f + 0.45f * MathF.Max(0, MathF.Sin(phase * MathF.PI * 2));
            Transform.GetChild(i).LocalScale = new Vector3(swell, swell, 1);
        }
    }
}
