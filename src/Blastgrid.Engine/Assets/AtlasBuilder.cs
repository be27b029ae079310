using System.Numerics;
using Blastgrid.Engine.Rendering;
using SkiaSharp;

namespace Blastgrid.Engine.Assets;

/// <summary>
/// Draws many small pictures into one texture, so a figure made of parts is one texture for the renderer.
/// Regions are packed on shelves, tallest first, with <see cref="Padding"/> transparent pixels around each
/// so that filtering never picks up a neighbour. Each region's drawing is clipped to its own rectangle and
/// starts at its own (0, 0).
/// </summary>
public sealed class AtlasBuilder(string name, float pixelsPerUnit = 1f, int maxWidth = 2048)
{
    public const int Padding = 2;

    private readonly List<Region> m_Regions = [];

    public AtlasBuilder Add(string regionName, int width, int height, Action<SKCanvas> draw, Vector2? pivot = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width + 2 * Padding > maxWidth)
        {
            throw new ArgumentException($"atlas '{name}': region '{regionName}' ({width} px) is wider than the atlas ({maxWidth} px)");
        }
        if (m_Regions.Any(r => r.Name == regionName))
        {
            throw new ArgumentException($"atlas '{name}' already has a region '{regionName}'");
        }
        m_Regions.Add(new Region(regionName, width, height, draw, pivot ?? new Vector2(0.5f, 0.5f)));
        return this;
    }

    /// <summary>
    /// Packs and draws every region. With a cache the atlas is drawn only when the cache lacks it; the layout
    /// depends only on the regions' sizes and order, so a cached atlas matches the rectangles computed here.
    /// </summary>
    public IReadOnlyDictionary<string, Sprite> Build(ArtCache? cache = null)
    {
        var (places, width, height) = Pack();
        void DrawAll(SKCanvas canvas)
        {
            foreach (var (region, place) in places)
            {
                canvas.Save();
                canvas.Translate(place.X, place.Y);
                canvas.ClipRect(new SKRect(0, 0, region.Width, region.Height));
                region.Draw(canvas);
                canvas.Restore();
            }
        }
        var texture = cache is null ? ArtCache.Draw(name, width, height, DrawAll) : cache.GetOrCreate(name, width, height, DrawAll);
        return places.ToDictionary(
            p => p.Region.Name,
            p => new Sprite(p.Region.Name, texture, p.Place, p.Region.Pivot, pixelsPerUnit));
    }

    private (List<(Region Region, RectInt Place)> Places, int Width, int Height) Pack()
    {
        // A roughly square atlas: as wide as the square root of the padded area, at least the widest region.
        var area = m_Regions.Sum(r => (long)(r.Width + Padding) * (r.Height + Padding));
        var widest = m_Regions.Count == 0 ? 1 : m_Regions.Max(r => r.Width);
        var width = Math.Min(maxWidth, Math.Max(widest + 2 * Padding, (int)Math.Ceiling(Math.Sqrt(area)) + Padding));

        var places = new List<(Region, RectInt)>(m_Regions.Count);
        int x = Padding, y = Padding, shelfHeight = 0;
        foreach (var region in m_Regions.OrderByDescending(r => r.Height))
        {
            if (x + region.Width + Padding > width)
            {
                (x, y, shelfHeight) = (Padding, y + shelfHeight + Padding, 0);
            }
            places.Add((region, new RectInt(x, y, region.Width, region.Height)));
            x += region.Width + Padding;
            shelfHeight = Math.Max(shelfHeight, region.Height);
        }
        return (places, width, y + shelfHeight + Padding);
    }

    private sealed record Region(string Name, int Width, int Height, Action<SKCanvas> Draw, Vector2 Pivot);
}
