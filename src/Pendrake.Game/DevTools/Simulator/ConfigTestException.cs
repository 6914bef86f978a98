namespace Pendrake.Game.DevTools.Simulator;

/// <summary>A check of the self-test failed; its message names the check.</summary>
public sealed class ConfigTestException(string message) : Exception(message);
