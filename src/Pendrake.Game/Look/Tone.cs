namespace Pendrake.Game.Look;

/// <summary>The enamel of a button: green for the main action, blue and gold for others, red to stop, plum to decline.</summary>
public enum Tone { Go, Blue, Gold, Stop, Quiet }
