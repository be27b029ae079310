namespace Blastgrid.Engine.Animation.Skeletal;

/// <summary>
/// Attachments by slot and attachment name. A look made of chosen parts is a <see cref="Copy"/> of the base skin
/// with the attachments of some slots replaced; the copy shares nothing mutable with its source.
/// </summary>
public sealed class Skin(string name)
{
    private static readonly Dictionary<string, RegionAttachment> s_None = [];
    private readonly Dictionary<string, Dictionary<string, RegionAttachment>> m_BySlot = [];

    public string Name { get; } = name;

    public IEnumerable<string> SlotNames => m_BySlot.Keys;

    public RegionAttachment? GetAttachment(string slotName, string attachmentName) =>
        m_BySlot.TryGetValue(slotName, out var attachments) && attachments.TryGetValue(attachmentName, out var attachment)
            ? attachment
            : null;

    public void SetAttachment(string slotName, string attachmentName, RegionAttachment attachment)
    {
        if (!m_BySlot.TryGetValue(slotName, out var attachments))
        {
            m_BySlot[slotName] = attachments = [];
        }
        attachments[attachmentName] = attachment;
    }

    public bool RemoveAttachment(string slotName, string attachmentName) =>
        m_BySlot.TryGetValue(slotName, out var attachments) && attachments.Remove(attachmentName);

    /// <summary>The attachments of one slot by name; empty when the skin has none for it.</summary>
    public IReadOnlyDictionary<string, RegionAttachment> AttachmentsOf(string slotName) =>
        m_BySlot.TryGetValue(slotName, out var attachments) ? attachments : s_None;

    public Skin Copy(string newName)
    {
        var copy = new Skin(newName);
        foreach (var (slot, attachments) in m_BySlot)
        {
            copy.m_BySlot[slot] = new Dictionary<string, RegionAttachment>(attachments);
        }
        return copy;
    }

    public override string ToString() => Name;
}
