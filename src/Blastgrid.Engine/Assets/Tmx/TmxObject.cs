namespace Blastgrid.Engine.Assets.Tmx;

/// <summary>
/// A placed object, in map pixels with y down. <see cref="Type"/> is the object's class (Tiled's older
/// files call it "type"). <see cref="Gid"/> is set for tile objects and 0 otherwise.
/// </summary>
public sealed record TmxObject(
    int Id,
    string Name,
    string Type,
    float X,
    float Y,
    float Width,
    float Height,
    int Gid,
    TmxProperties Properties);
