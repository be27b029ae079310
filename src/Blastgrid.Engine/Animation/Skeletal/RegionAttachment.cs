using System.Numerics;

namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>
/// A sprite, named by <see cref="Region"/> and looked up through <c>Resources</c> when drawn, placed relative to
/// its slot's bone. The sprite's pivot lands on (<see cref="X"/>, <see cref="Y"/>).
/// </summary>
public sealed record RegionAttachment(string Region, float X = 0, float Y = 0, float Rotation = 0, float ScaleX = 1, float ScaleY = 1)
{
    /// <summary>Multiplies the slot's colour, so that one part of a look can be tinted.</summary>
    public Color Tint { get; init; } = Color.White;

    /// <summary>A hidden attachment keeps its place in the skin but draws nothing.</summary>
    public bool Hidden { get; init; }

    private Matrix3x2? m_LocalMatrix;

    /// <summary>Computed once: attachments are values, and a changed one is a new record.</summary>
    public Matrix3x2 LocalMatrix => m_LocalMatrix ??=
        Matrix3x2.CreateScale(ScaleX, ScaleY)
        * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(X, Y);
}
