using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Sandbox;

/// <summary>The desktop's app store: it asks on its own sheet, charges nothing, and delivers until confirmed.</summary>
public sealed class SandboxStore(SandboxConditions conditions) : IAppStore, IStoreController
{
    IStoreListener listener = null!;
    IReadOnlyList<ProductDefinition> products = [];
    Node? host;
    Tween? connecting;
    SandboxSheet? sheet;

    /// <summary>Owns the sheet and the timers, which so end with the soft restart, as their listener does.</summary>
    Node Host => host.Exists() ? host : host = new Node(nameof(SandboxStore)).Spawn().KeepAcrossScenes();

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        (this.listener, this.products) = (listener, products);
        connecting?.Cancel();
        connecting = AnswerAfter(conditions.ConnectSeconds, Connect);
    }

    public void InitiatePurchase(string productId)
    {
        if (Find(productId) is not { } product)
            Refuse(productId, PurchaseFailureReason.ProductUnavailable);
        else if (sheet.Exists() && sheet.IsOpen)
            Refuse(productId, PurchaseFailureReason.AnotherPurchaseOpen);
        else
            sheet = SandboxSheet.Open(Host, product, () => Pay(productId), () => Cancel(productId));
    }

    public void ConfirmPendingPurchase(Product product) => SandboxAccount.Finish(product.TransactionId);

    ProductDefinition? Find(string productId) => products.FirstOrDefault(product => product.Id == productId);

    Tween AnswerAfter(float seconds, Action answer) => Tween.After(Host, seconds, () => App.Post(answer)).Unscaled();

    void Connect()
    {
        if (!conditions.Available)
        {
            listener.OnInitializeFailed(InitializationFailureReason.StoreUnreachable, "The sandbox store is switched off.");
        }
        else if (products.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProducts);
        }
        else
        {
            listener.OnInitialized(this, new StoreExtensions("Sandbox", ChargesMoney: false));
            SandboxAccount.Load().unfinished.ForEach(Deliver);
        }
    }

    void Pay(string productId)
    {
        var failure = conditions.Failure;
        var order = failure is null ? SandboxAccount.Charge(productId) : null;
        AnswerAfter(conditions.PaymentSeconds, () =>
        {
            sheet?.Close();
            if (order is not null)
                Deliver(order);
            else
                listener.OnPurchaseFailed(productId, failure!.Value);
        });
    }

    void Cancel(string productId)
    {
        sheet?.Close();
        Refuse(productId, PurchaseFailureReason.UserCancelled);
    }

    void Refuse(string productId, PurchaseFailureReason reason) =>
        AnswerAfter(0, () => listener.OnPurchaseFailed(productId, reason));

    /// <remarks>
    /// A payment's answer may come after the store started again and delivered the charged order as unfinished, and after
    /// the game confirmed it: a confirmed order is not delivered again, as no store delivers a finished transaction.
    /// </remarks>
    void Deliver(SandboxAccount.Order order)
    {
        if (!SandboxAccount.Load().unfinished.Exists(unfinished => unfinished.orderId == order.orderId))
            return;
        var product = order.ToProduct(Find(order.productId)?.Type ?? ProductType.Consumable);
        if (listener.ProcessPurchase(product) == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(product);
    }
}
