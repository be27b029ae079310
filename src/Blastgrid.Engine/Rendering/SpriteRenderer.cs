/*
 * Turns the object's transform and sprite into one SpriteDraw in target pixels for each camera
 * view, skipping it when there is no sprite or the tint is fully transparent.
 */
using System.Numerics;

namespace Blastgrid.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted and optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override void Draw(IRenderer renderer, in CameraView view)
    {
        if (Sprite is not { } sprite || Color.A <= 0)
        {
            return;
        }
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        var pixels = view.PixelsPerUnit / sprite.PixelsPerUnit;
        // Pivot is measured from the bottom, Origin from the top: height 32 with pivot Y 0.25
        // gives 24. SpriteDraw also turns clockwise in radians, hence the negated, converted angle
        // below.
        var origin = new Vector2(sprite.Rect.Width * sprite.Pivot.X, sprite.Rect.Height * (1 - sprite.Pivot.Y));
        renderer.DrawSprite(new SpriteDraw(
            sprite.Texture,
            sprite.Rect,
            view.WorldToScreen(new Vector2(position.X, position.Y)),
            origin,
            new Vector2(scale.X * pixels * (FlipX ? -1 : 1), scale.Y * pixels * (FlipY ? -1 : 1)),
            -Transform.Rotation * MathF.PI / 180f,
            Color));
    }
}
