namespace Blastgrid.Engine.UI;

/// <summary>Fades a UI subtree and turns its controls' interaction and pointer hits on or off together.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups above <paramref name="transform"/> allow interaction.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }
                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }

    /// <summary>Whether the groups above <paramref name="transform"/> let the pointer hit it.</summary>
    public static bool AllowsRaycasts(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                if (!group.BlocksRaycasts)
                {
                    return false;
                }
                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }
}
