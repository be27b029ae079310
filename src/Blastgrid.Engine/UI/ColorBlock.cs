namespace Blastgrid.Engine.UI;

/// <summary>
/// The tints of a selectable's target graphic per state, times <see cref="ColorMultiplier"/>, faded over
/// <see cref="FadeDuration"/> seconds of unscaled time. <c>new ColorBlock()</c> is the usual light-grey scheme.
/// </summary>
public readonly record struct ColorBlock
{
    public ColorBlock()
    {
    }

    public static ColorBlock Default => new();

    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = new(245 / 255f, 245 / 255f, 245 / 255f);
    public Color Pressed { get; init; } = new(200 / 255f, 200 / 255f, 200 / 255f);
    public Color Selected { get; init; } = new(245 / 255f, 245 / 255f, 245 / 255f);
    public Color Disabled { get; init; } = new(200 / 255f, 200 / 255f, 200 / 255f, 128 / 255f);
    public float ColorMultiplier { get; init; } = 1;
    public float FadeDuration { get; init; } = 0.1f;

    public Color For(SelectionState state)
    {
        var color = state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Selected => Selected,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };
        return new Color(color.R * ColorMultiplier, color.G * ColorMultiplier, color.B * ColorMultiplier, color.A * ColorMultiplier);
    }
}
