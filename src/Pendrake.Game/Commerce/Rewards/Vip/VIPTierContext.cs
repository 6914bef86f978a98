namespace Pendrake.Game.Commerce.Rewards.Vip;

#pragma warning disable CS0649 // The JSON reader assigns the stored fields.

/// <summary>One row of the VIP table: what a tier takes and what it gives.</summary>
public sealed class VIPTierContext
{
    [Stored] VIPTier _name;
    [Stored] string _displayName = "";
    [Stored] float _creditBonusPercent = 1;
    [Stored] float _dailyBonusPercent;
    [Stored] float _hourlyBonusPercent;
    [Stored] int _pointRequirement;
    [Stored] string _iapSkuToUpgrade = "";
    [Stored] string _tierColor = "";
    [Stored] bool _exclusiveContent;
    [Stored] bool _prioritySupport;
    [Stored] bool _dedicatedHost;
    [Stored] string _icon = "";

    public VIPTier Name => _name;
    public string DisplayName => _displayName;

    /// <summary>Multiplies the coins of a bought package: 1 adds nothing.</summary>
    public float creditBonusPercent => _creditBonusPercent;

    /// <summary>The share that is added to the daily bonus: 0 adds nothing.</summary>
    public float DailyBonusPercent => _dailyBonusPercent;

    /// <summary>The share that is added to the hourly bonus: 0 adds nothing.</summary>
    public float HourlyBonusPercent => _hourlyBonusPercent;

    /// <summary>The total of points at which the tier is reached.</summary>
    public int PointRequirement => _pointRequirement;

    /// <summary>The package that is sold to reach this tier.</summary>
    public string IapSkuToUpgrade => _iapSkuToUpgrade;

    public IAPContext? UpgradePackage => MainGame.instance.findIap(_iapSkuToUpgrade);
    public Color TierColor => Color.Hex(_tierColor);
    public bool ExclusiveContent => _exclusiveContent;
    public bool PrioritySupport => _prioritySupport;
    public bool DedicatedHost => _dedicatedHost;
    public Sprite Icon => Resources.Sprite(_icon);

    /// <summary>A multiplier as the number of a percentage, without the noise in a float's last digits.</summary>
    public static string AsPercent(float multiplier) => $"{multiplier * 100:0.##}";
}
