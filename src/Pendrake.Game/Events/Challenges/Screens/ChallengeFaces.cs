namespace Pendrake.Game.Events.Challenges.Screens;

/// <summary>What the challenge screens show alike: countdowns, badges, badge levels and progress bars.</summary>
static class ChallengeFaces
{
    /// <summary>Under this a countdown turns red.</summary>
    static readonly TimeSpan UrgentTime = TimeSpan.FromMinutes(30);

    const string Red = "#FF4040";

    /// <summary>The time left in the window that ends then, red near its end.</summary>
    public static string Countdown(DateTime end, string format = "{0}", bool upperCase = false)
    {
        var text = string.Format(format, Utils.convertTimerString(end, showDaysOnly: true, useUTC: true, showEmptyMinutes: true));
        if (upperCase)
            text = text.ToUpperInvariant();
        return end - Clock.UtcNow <= UrgentTime ? $"<color={Red}>{text}</color>" : text;
    }

    /// <summary>The manager's pictures of the three badge levels of a kind of goal.</summary>
    public static void ShowLevels(IReadOnlyList<Image> images, string? eventName)
    {
        var sprites = TimedChallengeManager.existing?.getBadgeSprites(eventName ?? "");
        foreach (var (i, image) in images.Index())
            image.Sprite = sprites?.ElementAtOrDefault(i) ?? image.Sprite;
    }

    /// <summary>A level not yet reached is grey and a little smaller.</summary>
    public static void Light(Image image, bool reached, float unreachedScale = 1)
    {
        image.Material = reached ? null : MainGame.instance.grayScaleMaterial;
        image.Node.UniformScale = reached ? 1 : unreachedScale;
    }

    /// <summary>A private copy of the manager's bar for a kind of goal, so that its fill is this bar's own.</summary>
    public static Material FillFor(string? eventName) =>
        TimedChallengeManager.existing?.getProgressBarMaterial(eventName ?? "")?.Copy() ?? new FillMaterial();

    public static string Amount(ulong amount) => $"{amount:n0}";

    /// <summary>A goal's line: its title with the amount to reach. Other braces in a served title are shown as they stand.</summary>
    public static string GoalLine(GoalContext? goal) =>
        goal is null ? "" : goal.displayTitle.Replace("{0}", Amount(goal.quantity), StringComparison.Ordinal);
}
