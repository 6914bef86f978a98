namespace Pendrake.Game.Commerce.Purchases;

/// <summary>A store's receipt: JSON whose payload is a JSON text, which in turn holds the order as a JSON text.</summary>
sealed class StoreReceipt
{
    public string Payload = "";

    public static string Around(string orderJson) =>
        Json.Write(new StoreReceipt { Payload = Json.Write(new ReceiptPayload { json = orderJson }) });

    /// <summary>Null when the receipt cannot be read or names no order.</summary>
    public static string? OrderIdIn(string receipt) =>
        Json.TryRead<StoreReceipt>(receipt, out var outer)
        && Json.TryRead<ReceiptPayload>(outer.Payload, out var payload)
        && Json.TryRead<GooglePlayReceipt>(payload.json, out var order)
        && order.orderId.Length > 0 ? order.orderId : null;

    sealed class ReceiptPayload
    {
        public string json = "";
    }
}

/// <summary>The order inside a receipt.</summary>
public sealed class GooglePlayReceipt
{
    public string orderId = "";
    public string productId = "";
    public string purchaseToken = "";
}
