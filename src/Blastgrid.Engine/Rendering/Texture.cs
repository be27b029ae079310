namespace Blastgrid.Engine.Rendering;

/// <summary>A picture the renderer can draw from; the backend keeps its own copy in <see cref="BackendHandle"/>.</summary>
public abstract class Texture(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; protected set; } = width;
    public int Height { get; protected set; } = height;

    /// <summary>The backend's resource for this texture, made on first use.</summary>
    public object? BackendHandle { get; set; }
}

/// <summary>A texture from pixels: RGBA, 8 bits each, not premultiplied, rows from the top.</summary>
public sealed class ImageTexture : Texture
{
    public ImageTexture(string name, int width, int height, byte[] pixels) : base(name, width, height)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"texture '{name}': {pixels.Length} bytes do not make {width}x{height} RGBA pixels");
        }
        Pixels = pixels;
    }

    public byte[] Pixels { get; }
}

/// <summary>A texture that a camera draws into and that UI images can show.</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height)
{
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }
        Width = width;
        Height = height;
        BackendHandle = null;
    }
}
