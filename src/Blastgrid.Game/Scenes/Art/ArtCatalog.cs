using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Rendering;
using SkiaSharp;

namespace Blastgrid.Scenes.Art;

/// <summary>One picture the game draws itself: its size, its 9-slice border and how to paint it.</summary>
public sealed record ArtPiece(string Name, int Width, int Height, Action<SKCanvas> Paint, Vector4 Border = default, float PixelsPerUnit = 1f);

/// <summary>
/// The game's generated pictures by name. They are painted on first use and kept in the art cache, so a later
/// start only decodes PNG files. Bump <see cref="kGeneratorVersion"/> when a painter changes.
/// </summary>
public sealed class ArtCatalog
{
    public const string kGeneratorVersion = "art-1";

    private readonly Dictionary<string, ArtPiece> m_Pieces = [];
    private readonly ArtCache? m_Cache;

    public ArtCatalog(ArtCache? cache)
    {
        m_Cache = cache;
        foreach (var piece in UiArt.Pieces())
        {
            m_Pieces[piece.Name] = piece;
        }
    }

    public IEnumerable<string> Names => m_Pieces.Keys;

    /// <summary>Lets <see cref="Resources"/> load these pictures as sprites by name.</summary>
    public void Install(Resources resources) => resources.AddLoader(Load);

    public Sprite? Load(string name)
    {
        if (!m_Pieces.TryGetValue(name, out var piece))
        {
            return null;
        }
        var texture = m_Cache is null
            ? ArtCache.Draw(piece.Name, piece.Width, piece.Height, piece.Paint)
            : m_Cache.GetOrCreate(piece.Name, piece.Width, piece.Height, piece.Paint);
        return new Sprite(piece.Name, texture, new RectInt(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), piece.PixelsPerUnit, piece.Border);
    }
}
