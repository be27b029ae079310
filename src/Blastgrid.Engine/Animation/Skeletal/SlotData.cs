namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>A place in the draw order, carried by a bone, showing at most one attachment at a time.</summary>
public sealed record SlotData(int Index, string Name, BoneData Bone, string? Attachment, Color Color);
