namespace Blastgrid.Customization;

/// <summary>
/// What one cell of the customize screen's list shows: the item's category and current cost, and its picture — a bomb
/// skin, a look (for avatar pictures, with an animation to loop) or a palette colour.
/// </summary>
public sealed record InventoryData(string itemName, int itemCost)
{
    /// <summary>A bomb skin, "bomb_" and its number.</summary>
    public string? skin { get; init; }

    public string? skinModifier { get; init; }
    public string? color { get; init; }
    public string? animation { get; init; }

    /// <summary>Where the avatar picture looks and how close.</summary>
    public CustomizeScrController.SimpleTransform placement { get; init; } = CustomizeScrController.kWholeAvatar;
}
