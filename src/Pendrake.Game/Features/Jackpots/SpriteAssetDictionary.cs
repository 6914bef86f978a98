namespace Pendrake.Game.Features.Jackpots;

/// <summary>Pictures by name, filled when a machine is built, for features that keep art of their own.</summary>
public sealed class SpriteAssetDictionary : Dictionary<string, Sprite>;
