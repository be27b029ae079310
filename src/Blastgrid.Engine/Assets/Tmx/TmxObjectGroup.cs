/*
 * Holds an object layer's contents; name lookup returns the first match or null.
 */
namespace Blastgrid.Engine.Assets.Tmx;

/// <summary>An object layer.</summary>
public sealed record TmxObjectGroup(string Name, bool Visible, TmxProperties Properties, IReadOnlyList<TmxObject> Objects)
{
    public TmxObject? Find(string name) => Objects.FirstOrDefault(o => o.Name == name);
}
