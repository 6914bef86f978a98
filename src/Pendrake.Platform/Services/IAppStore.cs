namespace Pendrake.Platform.Services;

/// <summary>Sells a program's products. Every answer comes on the main thread, on a later frame.</summary>
public interface IAppStore
{
    /// <summary>
    /// Connects, in place of any earlier listener, and then delivers every transaction that is still unfinished.
    /// </summary>
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}

/// <summary>A store that is connected.</summary>
public interface IStoreController
{
    void InitiatePurchase(string productId);

    /// <summary>Finishes a transaction that was left pending, so that it is not delivered again.</summary>
    void ConfirmPendingPurchase(Product product);
}

/// <summary>Hears from the store.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason reason);

    PurchaseProcessingResult ProcessPurchase(Product product);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller, StoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason reason, string message);
}
