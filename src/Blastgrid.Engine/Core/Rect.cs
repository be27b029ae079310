using System.Numerics;

namespace Blastgrid.Engine;

/// <summary>An axis-aligned rectangle; (X, Y) is its minimum corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(Rect other) => other.X < XMax && other.XMax > X && other.Y < YMax && other.YMax > Y;

    public Rect Intersect(Rect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        return new Rect(x, y, Math.Max(0, Math.Min(XMax, other.XMax) - x), Math.Max(0, Math.Min(YMax, other.YMax) - y));
    }
}

/// <summary>A rectangle of whole pixels, as used for regions of a texture.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
