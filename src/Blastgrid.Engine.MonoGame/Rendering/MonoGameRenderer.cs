/*
 * Turns the engine's draw calls into SpriteBatch calls. The host opens a frame with BeginFrame and
 * closes it with EndFrame; in between, Begin chooses the window or a texture and opens a batch,
 * sprites, text and clips follow, and End closes the batch. The fields m_Target, m_Drawing and
 * m_Clipped mirror the state of the device and the batch, so they must change together with it.
 * Textures come from GpuTextures and line breaks from TextLayouter.
 */
using Blastgrid.Engine.MonoGame.Text;
using Blastgrid.Engine.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using TextStyle = Blastgrid.Engine.Rendering.TextStyle;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Blastgrid.Engine.MonoGame.Rendering;

/// <summary>
/// Draws the engine's frames with a SpriteBatch. The engine hands over sprites already sorted, so the batch
/// runs deferred and is only restarted when the target or the clip changes.
/// </summary>
public sealed class MonoGameRenderer : IRenderer, IDisposable
{
    private static readonly RasterizerState s_Unclipped = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private static readonly RasterizerState s_Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice m_Device;
    private readonly SpriteBatch m_Batch;
    private readonly GpuTextures m_Textures;
    private readonly TextLayouter m_Text;
    /// <summary>
    /// The target now set on the device; null is the window.
    /// </summary>
    private RenderTarget2D? m_Target;
    /// <summary>
    /// True while a batch is open. SpriteBatch throws on a second Begin, or on an End without a
    /// Begin.
    /// </summary>
    private bool m_Drawing;
    private bool m_Clipped;

    public MonoGameRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        m_Device = device;
        m_Batch = new SpriteBatch(device);
        m_Textures = new GpuTextures(device);
        m_Text = new TextLayouter(fonts);
    }

    public int ScreenWidth => m_Device.PresentationParameters.BackBufferWidth;
    public int ScreenHeight => m_Device.PresentationParameters.BackBufferHeight;

    /// <summary>Called by the host before the runtime draws: the frame starts on the window.</summary>
    public void BeginFrame()
    {
        m_Device.SetRenderTarget(null);
        m_Target = null;
    }

    /// <summary>Called by the host after the runtime drew, so that the window is what gets presented.</summary>
    public void EndFrame()
    {
        // Queued sprites are drawn only when the batch ends, so this must precede the switch to
        // the window.
        End();
        if (m_Target is not null)
        {
            m_Device.SetRenderTarget(null);
            m_Target = null;
        }
    }

    public void Begin(RenderTexture? target, Color? clear)
    {
        if (m_Drawing)
        {
            // A pass left open is closed first, so that its sprites reach the target they were
            // meant for.
            End();
        }
        var renderTarget = target is null ? null : m_Textures.Target(target);
        // Compared by reference: a resized texture has a new target, which is set although the
        // engine texture is the same.
        if (renderTarget != m_Target)
        {
            m_Device.SetRenderTarget(renderTarget);
            m_Target = renderTarget;
        }
        // Without a clear colour the target keeps what was drawn before, which PreserveContents
        // allows.
        if (clear is { } color)
        {
            m_Device.Clear(Premultiplied.ToXna(color));
        }
        // A clip does not carry over from one pass to the next.
        m_Clipped = false;
        StartBatch();
        m_Drawing = true;
    }

    public void DrawSprite(in SpriteDraw draw)
    {
        var source = draw.Source;
        if (source.Width <= 0 || source.Height <= 0)
        {
            return;
        }
        var texture = m_Textures.Get(draw.Texture);
        var scale = draw.Scale;
        var origin = draw.Origin;
        var effects = SpriteEffects.None;
        // A negative scale mirrors about the origin: flip the texture and mirror the origin to match.
        if (scale.X < 0)
        {
            scale.X = -scale.X;
            // In a source 16 wide an origin of 4 becomes 12, where the same texel lies after the
            // flip.
            origin.X = source.Width - origin.X;
            effects |= SpriteEffects.FlipHorizontally;
        }
        if (scale.Y < 0)
        {
            scale.Y = -scale.Y;
            origin.Y = source.Height - origin.Y;
            effects |= SpriteEffects.FlipVertically;
        }
        m_Batch.Draw(texture, Xna(draw.Position), new XnaRectangle(source.X, source.Y, source.Width, source.Height),
            Premultiplied.ToXna(draw.Tint), draw.Rotation, Xna(origin), Xna(scale), effects, 0);
    }

    public void DrawText(in TextDraw draw)
    {
        if (string.IsNullOrEmpty(draw.Text) || draw.Color.A <= 0)
        {
            return;
        }
        var layout = m_Text.LayoutFor(draw);
        var bounds = draw.Bounds;
        // Centred text that is too tall overflows evenly: 40 high in bounds of 20 starts 10 above
        // them.
        var y = draw.Vertical switch
        {
            TextAlign.Start => bounds.Y,
            TextAlign.End => bounds.YMax - layout.Height,
            _ => bounds.Y + (bounds.Height - layout.Height) / 2,
        };
        var color = Premultiplied.ToXna(draw.Color);
        // The outline fades with the text: alpha 0.8 under text of alpha 0.5 gives 0.4.
        var outline = draw.Outline is { } o ? Premultiplied.ToXna(o with { A = o.A * draw.Color.A }) : (XnaColor?)null;
        var size = layout.Font.FontSize;
        // Grows with the font but is at least one pixel: size 32 gives 2, size 12 gives 1.
        var outlineWidth = MathF.Max(1, MathF.Round(size / 16));
        // Bold is made by drawing the text again slightly to the right, by 2 pixels at size 48; 0
        // means no second copy.
        var boldOffset = draw.Style.Bold ? MathF.Max(1, MathF.Round(size / 24)) : 0;
        foreach (var line in layout.Lines)
        {
            if (line.Length > 0)
            {
                var x = draw.Horizontal switch
                {
                    TextAlign.Start => bounds.X,
                    TextAlign.End => bounds.XMax - line.Width,
                    _ => bounds.X + (bounds.Width - line.Width) / 2,
                };
                // Whole pixels keep glyphs sharp, since the batch samples linearly.
                var position = new XnaVector2(MathF.Round(x), MathF.Round(y));
                var segment = new StringSegment(draw.Text, line.Start, line.Length);
                if (outline is { } outlineColor)
                {
                    // Drawn first, so that the text covers the inner part of the outline.
                    DrawOutline(layout.Font, segment, position, outlineColor, outlineWidth, boldOffset);
                }
                layout.Font.DrawText(m_Batch, segment, position, color);
                if (boldOffset > 0)
                {
                    layout.Font.DrawText(m_Batch, segment, position + new XnaVector2(boldOffset, 0), color);
                }
            }
            // Empty lines draw nothing but still take up their height.
            y += layout.LineHeight;
        }
    }

    public void SetClip(Rect? clip)
    {
        if (!m_Drawing)
        {
            return;
        }
        if (clip is null && !m_Clipped)
        {
            return;
        }
        // The scissor rectangle applies when the batch is flushed, so what is queued must be drawn
        // before it changes.
        m_Batch.End();
        if (clip is { } rect)
        {
            m_Device.ScissorRectangle = PixelRect(rect);
        }
        m_Clipped = clip is not null;
        // Comes after m_Clipped is set, because StartBatch picks the rasterizer state from it.
        StartBatch();
    }

    public void End()
    {
        if (!m_Drawing)
        {
            return;
        }
        m_Batch.End();
        m_Drawing = false;
    }

    public Vector2 MeasureText(string text, TextStyle style)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Vector2.Zero;
        }
        var layout = m_Text.Layout(text, style.Font, TextLayouter.PixelSize(style.Size), 0);
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>
    /// The font library is not disposed here; the host owns it.
    /// </summary>
    public void Dispose() => m_Batch.Dispose();

    private void StartBatch() =>
        m_Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            m_Clipped ? s_Clipped : s_Unclipped);

    private void DrawOutline(DynamicSpriteFont font, StringSegment text, XnaVector2 position, XnaColor color, float width, float boldOffset)
    {
        // Eight copies around the text form the outline, sixteen when bold, with the centre left
        // to the text itself.
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dy == 0)
                {
                    continue;
                }
                var offset = new XnaVector2(dx * width, dy * width);
                font.DrawText(m_Batch, text, position + offset, color);
                if (boldOffset > 0)
                {
                    font.DrawText(m_Batch, text, position + offset + new XnaVector2(boldOffset, 0), color);
                }
            }
        }
    }

    /// <summary>The clip in whole pixels, inside the current target.</summary>
    private XnaRectangle PixelRect(Rect rect)
    {
        var width = m_Target?.Width ?? ScreenWidth;
        var height = m_Target?.Height ?? ScreenHeight;
        var x0 = Math.Clamp((int)MathF.Round(rect.X), 0, width);
        var y0 = Math.Clamp((int)MathF.Round(rect.Y), 0, height);
        // Clamped from x0 up, so the width cannot be negative: in a target 100 wide, a clip from
        // 120 to 150 becomes empty at 100, and one from -10 to 30 becomes 0 to 30.
        var x1 = Math.Clamp((int)MathF.Round(rect.XMax), x0, width);
        var y1 = Math.Clamp((int)MathF.Round(rect.YMax), y0, height);
        return new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private static XnaVector2 Xna(Vector2 v) => new(v.X, v.Y);
}
