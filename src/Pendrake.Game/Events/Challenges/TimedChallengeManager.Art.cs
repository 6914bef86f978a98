using Pendrake.Platform.Effects;

namespace Pendrake.Game.Events.Challenges;

public sealed partial class TimedChallengeManager
{
    const string BadgeArt = "art/challenges/";

    static readonly string[] BadgeLevels = ["bronze", "silver", "gold"];

    Sprite[]? _badgeWinSprites;
    Sprite[]? _badgeEarnSprites;
    Sprite[]? _badgeSpinSprites;

    /// <summary>[0] for winning spins, [1] for credits won, [2] for spins.</summary>
    readonly Material[] _progressBarMaterials =
    [
        new TintedFillMaterial(Color.Hex("#9CFF6A"), Color.Hex("#1E9E3A")),
        new TintedFillMaterial(Color.Hex("#FFE27A"), Color.Hex("#D98A10")),
        new TintedFillMaterial(Color.Hex("#7FD8FF"), Color.Hex("#2A62D8")),
    ];

    /// <summary>The three badge levels' pictures for a kind of goal; null for a name that is no kind.</summary>
    public IReadOnlyList<Sprite>? getBadgeSprites(string eventName) => eventName switch
    {
        TimedChallengeContext.EVENT_WIN => _badgeWinSprites ??= LoadBadges("win"),
        TimedChallengeContext.EVENT_WINNINGS => _badgeEarnSprites ??= LoadBadges("earn"),
        TimedChallengeContext.EVENT_SPIN => _badgeSpinSprites ??= LoadBadges("spin"),
        _ => null,
    };

    /// <summary>The bar's look for a kind of goal, with the number "_FillAmount"; null for a name that is no kind.</summary>
    public Material? getProgressBarMaterial(string eventName) => eventName switch
    {
        TimedChallengeContext.EVENT_WIN => _progressBarMaterials[0],
        TimedChallengeContext.EVENT_WINNINGS => _progressBarMaterials[1],
        TimedChallengeContext.EVENT_SPIN => _progressBarMaterials[2],
        _ => null,
    };

    /// <summary>The three materials, by their index.</summary>
    public IReadOnlyList<Material> progressBarMaterials => _progressBarMaterials;

    static Sprite[] LoadBadges(string kind) =>
        [.. BadgeLevels.Select(level => Resources.Sprite($"{BadgeArt}badge-{kind}-{level}"))];
}
