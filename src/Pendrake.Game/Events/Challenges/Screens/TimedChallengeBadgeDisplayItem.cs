using System.Globalization;

namespace Pendrake.Game.Events.Challenges.Screens;

/// <summary>One badge of the collection: finished with its date, or dimmed with the progress still to make.</summary>
public sealed partial class TimedChallengeBadgeDisplayItem : Component
{
    const float UnfinishedAlpha = 0.5f;

    readonly List<Image> _rankImages = [];
    Node _progressBar = null!;
    Node _loadingIndicator = null!;
    Image _badgeImage = null!;
    Image _progressFillImage = null!;
    Label _progressText = null!;
    Label _dateText = null!;
    BadgeSlot? badge;

    public TimedChallengeProgressContext? record { get; private set; }

    public void init(TimedChallengeProgressContext shown)
    {
        record = shown;
        if (shown.challengeContext is { } challenge && shown.badgeUrl != challenge.badgeUrl)
        {
            shown.badgeUrl = challenge.badgeUrl;
            UserInfo.instance.save();
        }
        _loadingIndicator.Active = true;
        _badgeImage.Node.Active = false;
        bind();
    }

    public void bind()
    {
        if (record is not { } shown)
            return;
        (badge ??= new BadgeSlot(_badgeImage, _loadingIndicator)).Request(shown.badgeUrl);
        var challenge = shown.challengeContext;
        var goal = challenge?.getGoalByLevel(Math.Min((int)shown.bl, 2));
        ChallengeFaces.ShowLevels(_rankImages, goal?.eventName);
        foreach (var (i, rank) in _rankImages.Index())
            ChallengeFaces.Light(rank, reached: i < (int)shown.bl);
        _progressBar.Active = false;
        _dateText.Node.Active = shown.isComplete;
        if (shown.isComplete)
        {
            var finished = Clock.ToLocal(Utils.FromUnixTimeMilliseconds(shown.cUtc));
            _dateText.Text = finished.ToString("d", CultureInfo.CurrentCulture);
            _badgeImage.Color = Color.White;
            return;
        }
        _badgeImage.Color = Color.White.WithAlpha(UnfinishedAlpha);
        if (challenge is null)
            return;
        _progressBar.Active = true;
        _progressFillImage.Material = ChallengeFaces.FillFor(goal?.eventName);
        _progressFillImage.Material.SetFloat(FillMaterial.FillAmount, shown.progressPercentage);
        _progressText.Text = string.Format(
            TimedChallengeDisplayItem.ProgressFormat, ChallengeFaces.Amount(shown.p), ChallengeFaces.Amount(goal?.quantity ?? 0));
    }
}
