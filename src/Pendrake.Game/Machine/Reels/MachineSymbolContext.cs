namespace Pendrake.Game.Machine.Reels;

/// <summary>The art of one symbol.</summary>
public sealed record MachineSymbolContext(string Name, Sprite? DefaultReelImage, Sprite? BlurReelImage)
{
    /// <summary>The symbol that is drawn as nothing.</summary>
    public const string Blank = "Blank";

    /// <summary>What the paytable calls it; none for a symbol that players never see.</summary>
    public string? Title { get; init; }

    /// <summary>Its width as a share of the reel's; 0 or less counts as 1.</summary>
    public float SymbolSizeModifier { get; init; } = 1;

    public AnimatedSymbol AnimatedSymbol { get; init; } = new(null);

    public bool hasAnimatedSymbol => AnimatedSymbol.symbolTemplate is not null;
}

/// <summary>The moving picture that a symbol shows at rest.</summary>
public sealed record AnimatedSymbol(Func<SkeletalAnimatedSymbol>? symbolTemplate, bool hideOriginalSymbol = true);

/// <summary>A machine's art by symbol name.</summary>
public sealed class SymbolAssetDictionary : Dictionary<string, MachineSymbolContext>;
