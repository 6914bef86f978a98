using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Sandbox;

/// <summary>What the sandbox store remembers: how much it has sold, and what the game has not confirmed.</summary>
public sealed class SandboxAccount
{
    const string StorageKey = "SandboxStore";

    public int sold;
    public List<Order> unfinished = [];

    public static SandboxAccount Load() => StoredRecord.Load<SandboxAccount>(StorageKey);

    /// <summary>From here on the product counts as paid for.</summary>
    public static Order Charge(string productId)
    {
        var account = Load();
        var order = new Order { orderId = $"SANDBOX.{Clock.UtcNow:yyyyMMddHHmmss}.{++account.sold}", productId = productId };
        account.unfinished.Add(order);
        StoredRecord.Save(StorageKey, account);
        return order;
    }

    public static void Finish(string orderId)
    {
        var account = Load();
        account.unfinished.RemoveAll(order => order.orderId == orderId);
        StoredRecord.Save(StorageKey, account);
    }

    /// <summary>One payment.</summary>
    public sealed class Order
    {
        public string orderId = "";
        public string productId = "";

        public Product ToProduct(ProductType type) => new(productId, type, orderId, StoreReceipt.Around(Json.Write(this)));
    }
}
