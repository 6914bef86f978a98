namespace Pendrake.Engine.Features;

/// <summary>What a feature is called and what kind it is.</summary>
public sealed record BasicFeatureDetails(string Name, string Category, string Type);

/// <summary>Whether a feature was hit or is being teased, and on which reel.</summary>
public sealed record BasicFeatureResult(bool IsHit, bool IsAnticipating, int AnticipationIndex);
