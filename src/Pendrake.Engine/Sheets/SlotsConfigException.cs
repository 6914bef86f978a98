namespace Pendrake.Engine.Sheets;

/// <summary>A machine's sheets cannot be loaded.</summary>
public sealed class SlotsConfigException(string message) : Exception(message);
