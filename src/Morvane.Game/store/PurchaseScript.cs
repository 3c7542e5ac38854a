namespace Morvane.Store;

/// <summary>What the stand-in store answers once the player confirms a purchase.</summary>
public enum PurchaseScript
{
    Succeed,
    Fail,
    Cancel,
}
