namespace Pendrake.Platform.Storage;

/// <summary>A dictionary in insertion order, stored as the arrays <c>_keyValues</c>, <c>_keys</c> and <c>_values</c>.</summary>
public class StoredDictionary<TKey, TValue> : OrderedDictionary<TKey, TValue> where TKey : notnull;
