namespace Corvane.ApplicationBase;

/// <summary>What was bought: the product id and its price.</summary>
public sealed record IAPPurchaseData(string SKU, float Price);
