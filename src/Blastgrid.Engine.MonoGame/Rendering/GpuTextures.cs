/*
 * Finds or makes the GPU texture behind an engine texture. An image is uploaded once and then
 * reused through its handle, while a render texture gets a target that follows its size. The table
 * of targets holds its keys weakly, so it does not keep an unused render texture alive.
 */
using System.Runtime.CompilerServices;
using Blastgrid.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Texture = Blastgrid.Engine.Rendering.Texture;

namespace Blastgrid.Engine.MonoGame.Rendering;

/// <summary>The GPU copies of engine textures, made on first use and kept in <see cref="Texture.BackendHandle"/>.</summary>
public sealed class GpuTextures(GraphicsDevice device)
{
    // A render texture drops its handle when resized; the old target is found here to be freed.
    private readonly ConditionalWeakTable<RenderTexture, RenderTarget2D> m_Targets = [];

    public Texture2D Get(Texture texture) => texture switch
    {
        RenderTexture target => Target(target),
        ImageTexture image => image.BackendHandle as Texture2D ?? Upload(image),
        _ => throw new ArgumentException($"texture '{texture.Name}': unknown kind {texture.GetType().Name}"),
    };

    public RenderTarget2D Target(RenderTexture texture)
    {
        if (texture.BackendHandle is RenderTarget2D current && current.Width == texture.Width && current.Height == texture.Height)
        {
            return current;
        }
        if (m_Targets.TryGetValue(texture, out var old))
        {
            // Disposed before its replacement is made, so that GPU memory does not grow with each
            // resize.
            old.Dispose();
        }
        // A target needs at least one pixel each way, so a texture of 0x40 gets one of 1x40.
        var created = new RenderTarget2D(device, Math.Max(1, texture.Width), Math.Max(1, texture.Height), false,
            SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents)
        {
            Name = texture.Name,
        };
        m_Targets.AddOrUpdate(texture, created);
        texture.BackendHandle = created;
        return created;
    }

    private Texture2D Upload(ImageTexture image)
    {
        var uploaded = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color) { Name = image.Name };
        // The renderer blends with AlphaBlend, which expects colour already multiplied by alpha.
        uploaded.SetData(Premultiplied.Pixels(image.Pixels));
        image.BackendHandle = uploaded;
        return uploaded;
    }
}
