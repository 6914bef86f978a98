namespace Pendrake.ContentBuilder.Baking;

/// <summary>One file that a recipe makes, named without a folder.</summary>
internal sealed record BakedFile(string Name, byte[] Bytes);
