namespace Pendrake.Game.Machine.Building;

/// <summary>Marks a field that a machine's description may set, under its name without the leading underscore.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TunableAttribute : Attribute;
