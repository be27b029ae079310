/*
 * Checks a cache that draws a picture once, keeps it as a PNG and reads it back afterwards. Most
 * tests pass DrawScene as the drawing callback and use its counter to tell a cache hit from a new
 * drawing. A second ArtCache over the same temporary folder plays the part of a later run of the
 * program. The remaining tests cover the PNG helpers and the names the cache accepts.
 */
using Blastgrid.Engine.Assets;
using Blastgrid.Engine.Platform;
using Blastgrid.Engine.Rendering;
using Blastgrid.Engine.Tests.Platform;
using SkiaSharp;

namespace Blastgrid.Engine.Tests.Assets;

public sealed class ArtCacheTests
{
    private int m_Draws;

    [Fact]
    public void AHitInALaterRunGivesTheSamePixelsWithoutDrawing()
    {
        using var folder = new TempFolder();
        var first = new ArtCache(folder.Path, "v1", Log.Silent()).GetOrCreate("Avatar/head", 12, 8, DrawScene);

        var log = Log.Silent();
        // A new cache object shares nothing with the first but the folder, so the hit has to come
        // from disk.
        var second = new ArtCache(folder.Path, "v1", log).GetOrCreate("Avatar/head", 12, 8, DrawScene);

        Assert.Equal(1, m_Draws);
        Assert.Equal((12, 8, "Avatar/head"), (second.Width, second.Height, second.Name));
        Assert.Equal(first.Pixels, second.Pixels);
        Assert.Empty(log.Lines);
        // No temporary file may be left behind once a picture has been stored.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void ANewGeneratorVersionOrSizeDrawsAgain()
    {
        using var folder = new TempFolder();
        var v1 = new ArtCache(folder.Path, "v1", Log.Silent());
        var v2 = new ArtCache(folder.Path, "v2", Log.Silent());

        v1.GetOrCreate("tile", 4, 4, DrawScene);
        v2.GetOrCreate("tile", 4, 4, DrawScene);
        Assert.Equal(2, m_Draws);
        Assert.NotEqual(v1.Folder, v2.Folder);

        // The cached tile is 4 wide, so asking for 6 under the same name has to bring a third
        // drawing instead of the stored picture.
        var resized = v1.GetOrCreate("tile", 6, 4, DrawScene);
        Assert.Equal((3, 6), (m_Draws, resized.Width));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("truncated")]
    public void ACorruptCachedFileIsDrawnAgainAndReplaced(string damage)
    {
        using var folder = new TempFolder();
        var cache = new ArtCache(folder.Path, "v1", Log.Silent());
        var good = cache.GetOrCreate("tile", 16, 16, DrawScene);
        var path = Path.Combine(cache.Folder, "tile.png");
        var png = File.ReadAllBytes(path);
        // The truncated case falls to the last arm and keeps the first half of the file, which
        // still begins like a real PNG, so checking the start alone would not catch it.
        File.WriteAllBytes(path, damage switch
        {
            "garbage" => "this is not a picture"u8.ToArray(),
            "empty" => [],
            _ => png[..(png.Length / 2)],
        });
        var log = Log.Silent();

        var redrawn = new ArtCache(folder.Path, "v1", log).GetOrCreate("tile", 16, 16, DrawScene);

        // One drawing made the good picture and one replaced the damaged file.
        Assert.Equal(2, m_Draws);
        Assert.Equal(good.Pixels, redrawn.Pixels);
        var warning = Assert.Single(log.Lines);
        Assert.StartsWith("warning:", warning);
        Assert.Contains(path, warning);
        // Read from disk again to show that the file itself was replaced, not just the returned
        // pixels.
        Assert.Equal(good.Pixels, ArtCache.LoadPng(path).Pixels);
    }

    [Fact]
    public void HalfTransparentColourSurvivesDrawingAndTheCacheUnpremultiplied()
    {
        using var folder = new TempFolder();
        // Src mode stores the colour as it is instead of blending it with what the canvas holds.
        static void Fill(SKCanvas canvas) => canvas.DrawColor(new SKColor(255, 0, 0, 128), SKBlendMode.Src);

        var drawn = new ArtCache(folder.Path, "v1", Log.Silent()).GetOrCreate("glass", 2, 2, Fill);
        var cached = new ArtCache(folder.Path, "v1", Log.Silent()).GetOrCreate("glass", 2, 2, Fill);

        foreach (var texture in new[] { drawn, cached })
        {
            var pixel = texture.Pixels[..4];
            // Premultiplied red would be about 128 at this alpha, so a value near 255 shows that
            // the pixels are unpremultiplied. The small range allows for rounding on the way.
            Assert.InRange(pixel[0], 253, 255);
            Assert.Equal(0, pixel[1]);
            Assert.Equal(0, pixel[2]);
            Assert.Equal(128, pixel[3]);
        }
    }

    [Fact]
    public void SavePngAndLoadPngKeepEveryByteOfVisiblePixels()
    {
        using var folder = new TempFolder();
        var rgba = new byte[5 * 3 * 4];
        for (var k = 0; k < rgba.Length; k++)
        {
            // Every fourth byte is alpha and is kept between 1 and 255: k = 3 gives 1 + 111 = 112,
            // and k = 7 gives 1 + 259 % 255 = 5. Zero is avoided because a fully transparent pixel
            // need not keep its colour.
            rgba[k] = (byte)(k % 4 == 3 ? 1 + k * 37 % 255 : k * 53 % 256);
        }
        var path = folder.File("shots/screen.png");

        ArtCache.SavePng(path, 5, 3, rgba);
        var loaded = ArtCache.LoadPng(path);

        // The loaded name is the file name without folder or extension.
        Assert.Equal((5, 3, "screen"), (loaded.Width, loaded.Height, loaded.Name));
        Assert.Equal(rgba, loaded.Pixels);
        Assert.Throws<InvalidDataException>(() => ArtCache.LoadPng(WriteText(folder.File("bad.png"), "nope")));
    }

    /// <summary>
    /// Slashes are allowed, as in "Avatar/head", but each part between them must be a real name: a
    /// parent step, a dot or a doubled slash is refused before anything is drawn.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../escape")]
    [InlineData("a//b")]
    [InlineData("a/./b")]
    public void NamesThatLeaveTheCacheFolderAreRefused(string name)
    {
        using var folder = new TempFolder();
        var cache = new ArtCache(folder.Path, "v1", Log.Silent());
        Assert.Throws<ArgumentException>(() => cache.GetOrCreate(name, 1, 1, DrawScene));
    }

    /// <summary>
    /// The counter is how the tests see a drawing happen. The half-transparent circle with smoothed
    /// edges yields many alpha values, which makes the pixel comparisons stricter than a flat fill
    /// would.
    /// </summary>
    private void DrawScene(SKCanvas canvas)
    {
        m_Draws++;
        using var paint = new SKPaint { Color = new SKColor(20, 200, 90, 160), IsAntialias = true };
        canvas.DrawCircle(4, 4, 3.5f, paint);
    }

    /// <summary>
    /// Returns the path so that writing the file and loading it fit in one expression.
    /// </summary>
    private static string WriteText(string path, string text)
    {
        File.WriteAllText(path, text);
        return path;
    }
}
