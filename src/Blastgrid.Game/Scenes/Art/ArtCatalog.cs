using System.Numerics;
using Blastgrid.Engine;
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Rendering;
using SkiaSharp;

namespace Blastgrid.Scenes.Art;

/// <summary>One picture the game draws itself: its size, its 9-slice border, its pivot and how to paint it.</summary>
public sealed record ArtPiece(string Name, int Width, int Height, Action<SKCanvas> Paint, Vector4 Border = default, float PixelsPerUnit = 1f)
{
    /// <summary>Fraction of the picture from its bottom left that sits on the object's position.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
}

/// <summary>
/// The frames of an animation, each painted into its own cell of one texture (a row of
/// <see cref="Frames"/> cells); the painter is told the frame number.
/// </summary>
public sealed record ArtStrip(string Name, int FrameWidth, int FrameHeight, int Frames, Action<SKCanvas, int> Paint, float PixelsPerUnit = 1f)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
}

/// <summary>
/// The game's generated pictures by name. They are painted on first use and kept in the art cache, so a later
/// start only decodes PNG files. Bump <see cref="kGeneratorVersion"/> when a painter changes.
/// </summary>
public sealed class ArtCatalog
{
    public const string kGeneratorVersion = "art-5";

    private readonly Dictionary<string, ArtPiece> m_Pieces = [];
    private readonly Dictionary<string, ArtStrip> m_Strips = [];
    private readonly ArtCache? m_Cache;

    public ArtCatalog(ArtCache? cache)
    {
        m_Cache = cache;
        foreach (var piece in UiArt.Pieces().Concat(LevelUiArt.Pieces()).Concat(TileArt.Pieces()).Concat(RankArt.Pieces()).Concat(AdvertArt.Pieces()).Concat(ShopArt.Pieces()).Concat(MenuArt.Pieces()))
        {
            Add(piece);
        }
        var strips = TileArt.Strips()
            .Concat(FallBlockArt.Strips())
            .Concat(BombArt.Strips())
            .Concat(ExplosionArt.Strips())
            .Concat(PowerUpArt.Strips())
            .Concat(StatusArt.Strips())
            .Concat(GraveArt.Strips())
            .Concat(StartMarkArt.Strips())
            .Concat(RankArt.Strips());
        foreach (var strip in strips)
        {
            Add(strip);
        }
    }

    public IEnumerable<string> PieceNames => m_Pieces.Keys;
    public IEnumerable<string> StripNames => m_Strips.Keys;

    /// <summary>Lets <see cref="Resources"/> load these pictures as sprites, and the strips as frame lists, by name.</summary>
    public void Install(Resources resources)
    {
        resources.AddLoader(Load);
        resources.AddLoader(LoadStrip);
    }

    public Sprite? Load(string name)
    {
        if (!m_Pieces.TryGetValue(name, out var piece))
        {
            return null;
        }
        var texture = Paint(piece.Name, piece.Width, piece.Height, piece.Paint);
        return new Sprite(piece.Name, texture, new RectInt(0, 0, texture.Width, texture.Height), piece.Pivot, piece.PixelsPerUnit, piece.Border);
    }

    public SpriteStrip? LoadStrip(string name)
    {
        if (!m_Strips.TryGetValue(name, out var strip))
        {
            return null;
        }
        var texture = Paint(strip.Name, strip.FrameWidth * strip.Frames, strip.FrameHeight, canvas =>
        {
            for (var frame = 0; frame < strip.Frames; frame++)
            {
                canvas.Save();
                canvas.ClipRect(new SKRect(frame * strip.FrameWidth, 0, (frame + 1) * strip.FrameWidth, strip.FrameHeight));
                canvas.Translate(frame * strip.FrameWidth, 0);
                strip.Paint(canvas, frame);
                canvas.Restore();
            }
        });
        var frames = new Sprite[strip.Frames];
        for (var frame = 0; frame < frames.Length; frame++)
        {
            frames[frame] = new Sprite($"{strip.Name}_{frame}", texture,
                new RectInt(frame * strip.FrameWidth, 0, strip.FrameWidth, strip.FrameHeight), strip.Pivot, strip.PixelsPerUnit);
        }
        return new SpriteStrip(strip.Name, frames);
    }

    private void Add(ArtPiece piece) => m_Pieces.Add(piece.Name, piece);

    private void Add(ArtStrip strip) => m_Strips.Add(strip.Name, strip);

    private ImageTexture Paint(string name, int width, int height, Action<SKCanvas> paint) =>
        m_Cache is null ? ArtCache.Draw(name, width, height, paint) : m_Cache.GetOrCreate(name, width, height, paint);
}
