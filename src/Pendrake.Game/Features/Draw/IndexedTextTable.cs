namespace Pendrake.Game.Features.Draw;

/// <summary>The texts of a table by the index of the item that each shows, in the order in which they were laid out.</summary>
public sealed class IndexedTextTable : OrderedDictionary<int, Label>;
