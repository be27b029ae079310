namespace Blastgrid.Engine.UI;

public enum NavigationMode
{
    /// <summary>The nearest selectable in the direction of the move.</summary>
    Automatic,

    /// <summary>The selectables named in the navigation.</summary>
    Explicit,

    /// <summary>Neither navigation nor the pointer selects it.</summary>
    None,
}

/// <summary>How keys and controllers move the selection away from a selectable.</summary>
public readonly record struct Navigation(
    NavigationMode Mode,
    Selectable? SelectOnUp = null,
    Selectable? SelectOnDown = null,
    Selectable? SelectOnLeft = null,
    Selectable? SelectOnRight = null)
{
    public static Navigation Automatic => new(NavigationMode.Automatic);

    public static Navigation None => new(NavigationMode.None);
}
