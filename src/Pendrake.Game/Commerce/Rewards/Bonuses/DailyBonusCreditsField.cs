namespace Pendrake.Game.Commerce.Rewards.Bonuses;

/// <summary>One amount in the daily bonus's sum: hidden at first, then grown into view and counted up.</summary>
public abstract class DailyBonusCreditsField(Node creditsAnchor, Label creditsText) : Component
{
    const float GrowSeconds = 0.5f;

    public Node? showEffect { get; init; }

    protected Label creditsText { get; } = creditsText;

    /// <param name="argument">What the kind of field needs to know, if anything.</param>
    public virtual void reset(object? argument)
    {
        showEffect?.Active = false;
        creditsAnchor.Active = false;
    }

    public virtual void present(ulong creditAmount, float rollupTime)
    {
        showEffect?.Active = true;
        creditsAnchor.Active = true;
        Tween.Scale(creditsAnchor.Scaled(0), 1, GrowSeconds).Ease(Easing.OutBack);
        CountUp(creditAmount, rollupTime);
    }

    protected virtual void CountUp(ulong amount, float seconds) => Utils.countUpText(creditsText, 0, amount, seconds);
}

/// <summary>Today's coins, under the number of the day.</summary>
public sealed class DailyBonusDayField(Node anchor, Label text, Label currentDayText) : DailyBonusCreditsField(anchor, text)
{
    public override void reset(object? argument)
    {
        base.reset(argument);
        currentDayText.Text = $"{argument}";
    }
}

/// <summary>The VIP tier's share, in a light of the tier's colour.</summary>
public sealed class DailyBonusVIPField(Node anchor, Label text, Image vipImage) : DailyBonusCreditsField(anchor, text)
{
    public override void reset(object? argument)
    {
        base.reset(argument);
        vipImage.Color = argument as Color? ?? Color.White;
    }
}

/// <summary>The total, which shows from the start.</summary>
public sealed class DailyBonusTotalField(Node anchor, Label text) : DailyBonusCreditsField(anchor, text)
{
    public override void reset(object? argument) => creditsText.Text = "0";

    public override void present(ulong creditAmount, float rollupTime) => CountUp(creditAmount, rollupTime);
}

/// <summary>A field for amounts too large for a float to count exactly.</summary>
public sealed class EconomyUpdateCreditsField(Node anchor, Label text) : DailyBonusCreditsField(anchor, text)
{
    protected override void CountUp(ulong amount, float seconds) =>
        StartRoutine(Utils.countUpTextLong(creditsText, 0, amount, seconds));
}
