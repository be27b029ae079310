namespace Blastgrid.Customization;

/// <summary>The editable look: its categories in order, each with its chosen variant and colour.</summary>
public sealed class SpriteModifier
{
    public readonly Dictionary<string, SlotsModifier> slotsModifiers = [];
    private readonly List<string> m_Order = [];

    /// <summary>The avatar's categories as the customize screen offers them.</summary>
    public static SpriteModifier ForAvatar()
    {
        var modifier = new SpriteModifier();
        modifier.AddSlotModifier("head", new SlotsModifier("head", 10, null));
        modifier.AddSlotModifier("hair", new SlotsModifier("hair", 11,
            "#ffffffff,#473513ff,#dbd267ff,#c76e33ff,#d41910ff,#41290bff,#000000ff,#2eb236ff,#2e7ab2ff,#b12eb2ff"));
        modifier.AddSlotModifier("body", new SlotsModifier("arm_left,arm_right,body,leg_left,leg_right", 11, null));
        modifier.AddSlotModifier("hat", new SlotsModifier("hat", 11, null));
        modifier.AddSlotModifier("addon", new SlotsModifier("addon", 11, null));
        return modifier;
    }

    public void AddSlotModifier(string name, SlotsModifier category)
    {
        slotsModifiers.Add(name, category);
        m_Order.Add(name);
    }

    public SlotsModifier GetSlotsModifier(string name) => slotsModifiers[name];

    /// <summary>Reads a whole look; an error stops the parse, leaving the later categories as they were.</summary>
    public void ParseModifierString(string text)
    {
        var pieces = text.Split(';');
        foreach (var name in m_Order)
        {
            var category = slotsModifiers[name];
            category.ParseModifierString(null);
            foreach (var piece in pieces)
            {
                if (piece.StartsWith(category.Slots[0], StringComparison.Ordinal))
                {
                    category.ParseModifierString(piece);
                }
            }
        }
    }

    public string GetModifierString() =>
        string.Join(";", m_Order.Select(name => slotsModifiers[name].GetModifierString()).Where(text => text.Length > 0));

    /// <summary>A look that hides every part but the named category's, for previews.</summary>
    public string GetComplementaryModifierStringTo(string name) =>
        string.Concat(m_Order.Where(other => other != name).SelectMany(other => slotsModifiers[other].Slots).Select(part => part + ":;"));
}
