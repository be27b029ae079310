/*
 * Multiplies colour channels by alpha, both for a single colour clamped to 0..1 and for whole RGBA
 * byte buffers.
 */
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Blastgrid.Engine.MonoGame.Rendering;

/// <summary>Conversions to premultiplied alpha, which SpriteBatch's alpha blending expects.</summary>
public static class Premultiplied
{
    public static XnaColor ToXna(Color color)
    {
        var a = Math.Clamp(color.A, 0, 1);
        return new XnaColor(Math.Clamp(color.R, 0, 1) * a, Math.Clamp(color.G, 0, 1) * a, Math.Clamp(color.B, 0, 1) * a, a);
    }

    /// <summary>A premultiplied copy of straight-alpha RGBA bytes.</summary>
    public static byte[] Pixels(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        // Reads four bytes per step, so the length must be a multiple of four.
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            // Adding 127 rounds to nearest: 200 at alpha 100 gives 20127 / 255 = 78, and 255 gives
            // exactly the alpha.
            result[i] = (byte)((rgba[i] * a + 127) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            result[i + 3] = a;
        }
        return result;
    }
}
