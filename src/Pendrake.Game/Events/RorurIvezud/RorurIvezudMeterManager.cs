namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>
/// The meter of cards under the bingo table: three troughs that fill as rounds are played towards the next card, and the
/// labels of the four card counts, the current one lit.
/// </summary>
public sealed class RorurIvezudMeterManager : Component
{
    /// <summary>The colour of the tiers not reached or passed.</summary>
    public static readonly Color DimLabel = new(115 / 255f, 115 / 255f, 115 / 255f);

    public static readonly Color LitLabel = Color.White;

    internal Image _meter1 = null!;
    internal Image _meter2 = null!;
    internal Image _meter3 = null!;
    internal Label _label1 = null!;
    internal Label _label2 = null!;
    internal Label _label3 = null!;
    internal Label _label4 = null!;

    /// <summary>The first trough never looks empty, so that a new player sees where it fills.</summary>
    internal float _meter1StartingFill = 0.07f;

    List<int> _cardThresholds = [];

    public IReadOnlyList<int> cardThresholds => _cardThresholds;

    /// <summary>How full each trough stands, from 0 to 1.</summary>
    public float fill1 => _meter1.FillAmount;
    public float fill2 => _meter2.FillAmount;
    public float fill3 => _meter3.FillAmount;

    public void initialize(List<int> cardThresholds) => _cardThresholds = [.. cardThresholds];

    public void setMeter(RorurIvezudProgressContext progress)
    {
        var tier = progress.currentBingoTier;
        Label[] labels = [_label1, _label2, _label3, _label4];
        for (var i = 0; i < labels.Length; i++)
            labels[i].Color = i == Math.Clamp(tier, 0, labels.Length - 1) ? LitLabel : DimLabel;
        Image[] meters = [_meter1, _meter2, _meter3];
        for (var i = 0; i < meters.Length; i++)
            meters[i].FillAmount = fillOf(i, tier, progress.bingoRoundsPlayed);
    }

    /// <summary>
    /// Trough <paramref name="meter"/> is full below the tier, empty above it, and at the tier the share of the rounds between
    /// the two thresholds that bound it. A threshold that the payload lacks, or two equal ones, leave it full.
    /// </summary>
    float fillOf(int meter, int tier, int rounds)
    {
        if (tier > meter || meter >= _cardThresholds.Count)
            return 1;
        if (tier < meter)
            return 0;
        var from = meter == 0 ? 0 : _cardThresholds[meter - 1];
        var share = (float)(rounds - from) / (_cardThresholds[meter] - from);
        if (!float.IsFinite(share))
            return 1;
        if (meter == 0)
            share = Math.Max(_meter1StartingFill, share);
        return Math.Clamp(share, 0, 1);
    }
}
