namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>The milestone being filled: its emblem, its bar and, once it is full, its chest.</summary>
public sealed class RazaVivUzoraruCurrentMilestoneContainer : Component
{
    public const string EventComplete = "EVENT COMPLETE!";
    public const string FillTheMoon = "FILL THE MOON WITH CHARMS TO OPEN ITS CHEST";
    public const string AllMoonsFull = "EVERY MOON IS FULL. THANK YOU FOR PLAYING!";

    const float FillDelaySeconds = 0.6f;
    const float FillSeconds = 1.75f;

    // Set by the template.
    internal Label _milestoneText = null!;
    internal Label _progressText = null!;
    internal Label _caption = null!;
    internal RectSizeFill _progressBarFillImage = null!;
    internal Image _currentMilestoneImage = null!;
    internal Image _currentMilestoneBG = null!;
    internal Image _emblem = null!;
    internal Image _progressRewardImage = null!;
    internal Image _rewardImage = null!;
    internal Node rewardIndicator = null!;
    internal Node progressContainer = null!;
    internal Node rewardContainer = null!;
    internal Button milestoneTurninButton = null!;

    RazaVivUzoraruEvent _event = null!;
    RazaVivUzoraruMilestoneContainer _milestoneContainer = null!;
    Label _creditRollup = null!;
    Node? normalCharacter;
    Node? celebratoryCharacter;
    Node _chestDialog = null!;
    Tween? fillTween;
    Routine? rollup;

    /// <summary>How far the bar is filled, from 0 to 1.</summary>
    public float fill { get; private set; }

    public void init(
        RazaVivUzoraruEvent content, RazaVivUzoraruMilestoneContainer milestones, Label creditRollup,
        Node? normal, Node? celebratory, Node chestDialog) =>
        (_event, _milestoneContainer, _creditRollup, normalCharacter, celebratoryCharacter, _chestDialog) =
        (content, milestones, creditRollup, normal, celebratory, chestDialog);

    public void setCurrentMilestoneSprite(Sprite? sprite) => _currentMilestoneImage.Sprite = sprite;

    public void enableMilestoneView(bool enabled) => progressContainer.Active = enabled;

    /// <summary>The chest in place of the bar. Turned off as the chest opens, it leaves the characters cheering.</summary>
    public void setActiveRewardView(bool active)
    {
        rewardContainer.Active = active;
        progressContainer.Active = !active;
        normalCharacter?.Active = active;
        celebratoryCharacter?.Active = !active;
    }

    public void toggleNormalCharacter(bool normal)
    {
        normalCharacter?.Active = normal;
        celebratoryCharacter?.Active = !normal;
    }

    public void setActiveChestDialog(bool active) => _chestDialog.Active = active;

    public void rollUpRewardCredits(ulong coins, float seconds)
    {
        StopRoutine(rollup);
        _creditRollup.Text = "0";
        rollup = StartRoutine(Utils.countUpTextLong(_creditRollup, 0, coins, seconds));
    }

    /// <summary>Fills the bar to the fraction, at once or, after a moment, running up from where it stood.</summary>
    /// <param name="previous">The fraction before the last opening, from which a bar that was not yet full starts.</param>
    public void updateMilestoneProgress(float previous, float fraction, bool force)
    {
        fillTween?.Cancel();
        var current = _event.progressContext!.currentMilestone;
        _milestoneText.Text = _milestoneContainer.getName(current);
        _caption.Text = FillTheMoon;
        _progressText.Text = $"{(int)(fraction * 100)}%";
        if (fraction < 1)
            rewardContainer.Active = false;
        enableMilestoneView(!rewardContainer.Active);
        if (previous < 1)
            setFill(Math.Clamp(previous, 0, 1));
        if (force)
        {
            setFill(fraction);
            if (fraction >= 1)
                setActiveRewardView(true);
            return;
        }
        fillTween = Tween.Value(this, fill, fraction, FillSeconds, setFill).Delay(FillDelaySeconds).Ease(Easing.InOutSine)
            .OnComplete(() =>
            {
                setFill(fraction);
                if (fraction < 1)
                    return;
                SoundManager.existing?.playLobbySound(LobbySound.RAZAVIV_MILESTONE_COMPLETE);
                setActiveRewardView(true);
            });
    }

    /// <summary>The last chest is paid: a full bar, and the characters cheer.</summary>
    public void displayFinishedEvent()
    {
        fillTween?.Cancel();
        _milestoneText.Text = EventComplete;
        _caption.Text = AllMoonsFull;
        _progressText.Text = "100%";
        setFill(1);
        rewardIndicator.Active = false;
        rewardContainer.Active = false;
        progressContainer.Active = true;
        normalCharacter?.Active = false;
        celebratoryCharacter?.Active = true;
    }

    void setFill(float amount)
    {
        fill = amount;
        _progressBarFillImage.setFillPercent(amount);
    }
}
