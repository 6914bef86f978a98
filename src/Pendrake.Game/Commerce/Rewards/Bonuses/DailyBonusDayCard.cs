/*
 * Shows one day of the login streak in two steps: Setup fills in the texts and puts the card at
 * rest, then Reveal animates it according to the flag that Setup stored. Build must come before
 * both, since it assigns the labels and the particles node.
 */
namespace Pendrake.Game.Commerce.Rewards.Bonuses;

/// <summary>One step of the login streak with its coins.</summary>
public sealed partial class DailyBonusDayCard : Component
{
    const float RevealSeconds = 1;

    readonly CanvasGroup canvasGroup = new();
    Label dayText = null!;
    Label creditsText = null!;
    Label creditsTextHighlighted = null!;
    Node particles = null!;
    bool isToday;

    public float scaleUpAmount { get; init; } = 2;
    public float canvaseFadeAmount { get; init; } = 0.5f;

    public void Setup(int credits, int day, bool today)
    {
        (isToday, particles.Active, canvasGroup.Alpha) = (today, false, 1);
        // The last card also stands for longer streaks: if LongestStreak were 5, day 4 would read
        // "DAY 4" and day 5 "DAY 5+".
        dayText.Text = day < Collections.LongestStreak ? $"DAY {day}" : $"DAY {day}+";
        creditsText.Text = creditsTextHighlighted.Text = $"{credits:n0}";
        (creditsText.Node.Active, creditsTextHighlighted.Node.Active) = (!today, today);
    }

    /// <summary>Today's card springs forward, and any other dims.</summary>
    public void Reveal()
    {
        if (!isToday)
        {
            Tween.Alpha(canvasGroup, canvaseFadeAmount, RevealSeconds).Ease(Easing.InSine);
            return;
        }
        // The glow is 640 wide and the cards stand 356 apart, so today's card must be drawn above
        // its neighbours.
        Node.BringToFront();
        Tween.Scale(this, scaleUpAmount, RevealSeconds).Ease(Easing.OutElastic);
        particles.Active = true;
    }
}
