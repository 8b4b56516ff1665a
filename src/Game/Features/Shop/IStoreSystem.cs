using Economy;

namespace Shop;

/// <summary>The shop: opened at a source, it tells when it closes.</summary>
public interface IStoreSystem
{
    /// <summary>Readies the shop's products; called once, at start-up.</summary>
    void Init();

    void Open(StoreOpenSource source, Action closed);
}
