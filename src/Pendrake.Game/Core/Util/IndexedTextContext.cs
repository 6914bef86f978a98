namespace Pendrake.Game.Core.Util;

/// <summary>The labels of a template by the index of what each shows.</summary>
public sealed class IndexedTextContext : Dictionary<int, Label>;
