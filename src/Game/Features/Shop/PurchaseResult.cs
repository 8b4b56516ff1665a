namespace Shop;

/// <summary>How a purchase at the store ended.</summary>
public enum PurchaseResult
{
    Success,
    Failed,
    Cancelled,
}
