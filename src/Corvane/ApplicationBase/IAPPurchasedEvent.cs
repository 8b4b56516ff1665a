using Corvane.Events;

namespace Corvane.ApplicationBase;

/// <summary>Raised when a purchase has gone through, with what was bought.</summary>
public sealed class IAPPurchasedEvent : GameEventWithParam<IAPPurchaseData>
{
    public override void Raise(IAPPurchaseData value) => base.Raise(value);
}
