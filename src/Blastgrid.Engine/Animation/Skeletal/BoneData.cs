namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>A bone's set-up pose relative to its parent: position, rotation (degrees, counter-clockwise) and scale.</summary>
public sealed record BoneData(int Index, string Name, BoneData? Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);
