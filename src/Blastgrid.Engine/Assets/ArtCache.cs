using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Blastgrid.Engine.Platform;
using Blastgrid.Engine.Rendering;
using SkiaSharp;

namespace Blastgrid.Engine.Assets;

/// <summary>
/// Art that game code draws with SkiaSharp, kept on disk as PNG so later runs skip the drawing. Files live
/// in <c>&lt;folder&gt;/&lt;hash of the generator version&gt;/&lt;name&gt;.png</c>: bumping the version makes a
/// fresh folder, so changed drawing code never shows stale pictures. A cached file that cannot be decoded,
/// or has the wrong size, is drawn again.
/// </summary>
public sealed class ArtCache
{
    private readonly Log m_Log;

    public ArtCache(string folder, string generatorVersion, Log log)
    {
        m_Log = log;
        Folder = Path.Combine(Path.GetFullPath(folder), VersionHash(generatorVersion));
    }

    /// <summary>The folder of this generator version's files.</summary>
    public string Folder { get; }

    /// <summary>
    /// The cached picture, or a new one drawn by <paramref name="draw"/> onto a transparent canvas of the
    /// given size. <paramref name="name"/> may contain '/' to group files in subfolders.
    /// </summary>
    public ImageTexture GetOrCreate(string name, int width, int height, Action<SKCanvas> draw)
    {
        var path = PathOf(name);
        if (File.Exists(path))
        {
            try
            {
                var cached = Decode(name, File.ReadAllBytes(path), path);
                if (cached.Width == width && cached.Height == height)
                {
                    return cached;
                }
                m_Log.Warning($"art cache: {path} is {cached.Width}x{cached.Height}, expected {width}x{height}; drawing it again");
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                m_Log.Warning($"art cache: {path} is unreadable ({e.Message}); drawing it again");
            }
        }

        var texture = Draw(name, width, height, draw);
        try
        {
            SavePng(path, width, height, texture.Pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_Log.Warning($"art cache: cannot write {path}: {e.Message}");
        }
        return texture;
    }

    /// <summary>Draws onto a transparent canvas without caching.</summary>
    public static ImageTexture Draw(string name, int width, int height, Action<SKCanvas> draw)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // Skia blends correctly only on premultiplied pixels; FromBitmap converts afterwards.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        return FromBitmap(name, bitmap);
    }

    /// <summary>Copies any bitmap into a texture: RGBA, not premultiplied, rows from the top.</summary>
    public static ImageTexture FromBitmap(string name, SKBitmap bitmap)
    {
        var info = RgbaInfo(bitmap.Width, bitmap.Height);
        var pixels = new byte[info.BytesSize];
        using var source = bitmap.PeekPixels() ?? throw new ArgumentException($"bitmap for '{name}' has no pixels", nameof(bitmap));
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!source.ReadPixels(info, pin.AddrOfPinnedObject(), info.RowBytes))
            {
                throw new ArgumentException($"bitmap for '{name}' ({bitmap.ColorType}) cannot be converted to RGBA", nameof(bitmap));
            }
        }
        finally
        {
            pin.Free();
        }
        return new ImageTexture(name, bitmap.Width, bitmap.Height, pixels);
    }

    /// <summary>Reads a PNG (or any image Skia decodes); throws <see cref="InvalidDataException"/> naming the file if it is not one.</summary>
    public static ImageTexture LoadPng(string path) => Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), path);

    /// <summary>
    /// Writes RGBA pixels (not premultiplied, rows from the top) as a PNG, through a temporary file and a
    /// rename so that readers never see half a file. IO failures are thrown for the caller to report.
    /// </summary>
    public static void SavePng(string path, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes do not make {width}x{height} RGBA pixels", nameof(rgba));
        }
        byte[] png;
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(RgbaInfo(width, height), pin.AddrOfPinnedObject(), width * 4);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new IOException($"cannot encode {path} as PNG");
            png = data.ToArray();
        }
        finally
        {
            pin.Free();
        }
        WriteAtomically(path, png);
    }

    private static ImageTexture Decode(string name, byte[] bytes, string path)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{path} is not an image");
        var info = RgbaInfo(codec.Info.Width, codec.Info.Height);
        var pixels = new byte[info.BytesSize];
        var result = codec.GetPixels(info, pixels);
        if (result != SKCodecResult.Success)
        {
            throw new InvalidDataException($"{path} cannot be decoded: {result}");
        }
        return new ImageTexture(name, info.Width, info.Height, pixels);
    }

    private static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A leftover temp file is harmless; the original failure matters more.
            }
            throw;
        }
    }

    // No colour space: pixels are stored and read as they are, with no conversion either way.
    private static SKImageInfo RgbaInfo(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private string PathOf(string name)
    {
        var parts = name.Split('/');
        if (name.Length == 0 || parts.Any(p => p is "" or "." or ".." || p.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || p.Contains('\\')))
        {
            throw new ArgumentException($"'{name}' cannot name a cached picture", nameof(name));
        }
        return Path.Combine([Folder, .. parts[..^1], parts[^1] + ".png"]);
    }

    private static string VersionHash(string generatorVersion) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(generatorVersion)))[..12];
}
