namespace Blastgrid.Customization;

/// <summary>Whether an item can be worn at once or has to be bought first.</summary>
public enum InventoryItemStatus
{
    Free = 0,
    Purchased = 1,

    /// <summary>Must be bought.</summary>
    Paid = 2,
}
