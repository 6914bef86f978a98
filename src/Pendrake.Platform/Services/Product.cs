namespace Pendrake.Platform.Services;

/// <summary>Something that a program offers for sale, and how the store presents it; the price is in US dollars.</summary>
public sealed record ProductDefinition(string Id, ProductType Type, string Title = "", float Price = 0, string Picture = "");

/// <summary>A product that has been paid for.</summary>
public sealed record Product(string Id, ProductType Type, string TransactionId, string Receipt);

/// <summary>What is particular to the store that answered.</summary>
public sealed record StoreExtensions(string StoreName, bool ChargesMoney);

/// <summary>Whether a product is used up, owned for good or rented.</summary>
public enum ProductType { Consumable, NonConsumable, Subscription }

/// <summary>Whether a delivery finishes its transaction, or the program will confirm it later.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

/// <summary>Why a store could not be connected.</summary>
public enum InitializationFailureReason { StoreUnreachable, NoProducts }

/// <summary>Why nothing was bought.</summary>
public enum PurchaseFailureReason { UserCancelled, PaymentDeclined, ProductUnavailable, AnotherPurchaseOpen }
