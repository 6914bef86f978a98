using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.MiniGames;

/// <summary>Plays the pick game that the engine settled in the spin, in the mini-game popup, and reports what it paid.</summary>
/// <remarks>The engine has already added the game's coins to the spin's winnings, which the payout credits.</remarks>
public class MiniGameOperation : MachineOperation
{
    public const string BonusResource = "Bonus";
    public const string SpecialBonusResource = "SBonus";

    const string LogLabel = "Picker";
    const float SpecialBannerSeconds = 2;

    [Tunable] protected EffectTemplate? startTransition;
    [Tunable] protected EffectTemplate? rewardsTransition;
    [Tunable] protected EffectTemplate? gameEndTransition;
    [Tunable] protected EffectTemplate? specialBanner;
    [Tunable] protected EffectTemplate? specialStartTransition;
    [Tunable] protected EffectTemplate? specialRewardsTransition;
    [Tunable] protected string? _miniGameIntroSound;
    [Tunable] protected string? _miniGameMusic;
    [Tunable] protected float _startTransitonDelay = 1;
    [Tunable] protected float _startTransitonTime = 2;
    [Tunable] protected float _rewardTransitionTime = 2;

    protected PickRandomFeature? _pickRandomFeature;
    protected MachineAnimationObject? _startTransition;
    protected MachineAnimationObject? _rewardsTransition;
    protected MachineAnimationObject? _gameEndTransition;
    protected MachineAnimationObject? _specialBanner;
    protected MachineAnimationObject? _specialStart;
    protected MachineAnimationObject? _specialRewards;
    protected MachineAnimationObject? _currentStart;
    protected MachineAnimationObject? _currentRewards;

    /// <summary>A slam must not pass over a game that the player has still to play, or its popup would outlive the spin.</summary>
    public MiniGameOperation() => Skippable = false;

    public MiniGamePopup? _miniGamePopup { get; set; }

    /// <summary>This bonus is the special one.</summary>
    public bool special { get; protected set; }

    /// <summary>The names of the resources that start this game; the first of them in a spin starts it once.</summary>
    protected virtual IReadOnlyList<string> Triggers => [BonusResource, SpecialBonusResource];

    protected virtual string Label => LogLabel;

    public override void Init(MachineView view)
    {
        base.Init(view);
        MakeEffects();
    }

    /// <summary>The game has ended: show what it paid, log it and leave.</summary>
    public virtual void onEndMiniGame()
    {
        var amount = _pickRandomFeature!.PickRandomFeatureResourceResults
            .Where(resource => resource.Name == Resource.DEFAULT_CREDITS_RESOURCE)
            .Aggregate(0UL, (sum, resource) => sum + (ulong)resource.Count);
        ShowOnPopup(_currentRewards, amount);
        LogWin(amount);
        EndTransitions();
    }

    /// <summary>Each effect that the machine names, made once; the special ones fall back on the plain ones.</summary>
    protected virtual void MakeEffects()
    {
        _startTransition = EffectOf(startTransition);
        _rewardsTransition = EffectOf(rewardsTransition);
        _gameEndTransition = EffectOf(gameEndTransition);
        _specialBanner = EffectOf(specialBanner);
        _specialStart = specialStartTransition is null ? _startTransition : EffectOf(specialStartTransition);
        _specialRewards = specialRewardsTransition is null ? _rewardsTransition : EffectOf(specialRewardsTransition);
    }

    public override IEnumerator Process()
    {
        // The engine settles one game a spin, so a spin with two triggers plays it once.
        if (Machine.Spin is { } spin && spin.AllWinnings().Find(resource => Triggers.Contains(resource.Name)) is { } trigger)
            StartGame(spin, trigger.Name);
        while (View.InBonusView)
            yield return null;
    }

    /// <summary>The game that the popup makes for this bonus: the special one when it is special and there is one.</summary>
    public MiniGameTemplate? TemplateFor(bool isSpecial)
    {
        var templates = Templates.ToList();
        return (isSpecial ? templates.Find(template => template.special) : null) ?? templates.Find(template => !template.special);
    }

    protected virtual IEnumerable<MiniGameTemplate> Templates => View.Node.GetAllBelow<PickerMiniGameTemplate>();

    protected virtual void StartGame(Spin spin, string trigger)
    {
        View.InBonusView = true;
        special = trigger == SpecialBonusResource;
        (_currentStart, _currentRewards) = special ? (_specialStart, _specialRewards) : (_startTransition, _rewardsTransition);
        MiniGamePopup.open(this, ItemList(), () => Tween.After(this, _startTransitonDelay, StartTransitions));
    }

    /// <summary>The drawn picks in order, then the outcomes left over, for the reveal at the end.</summary>
    protected List<MiniGameItemContext> ItemList()
    {
        var feature = _pickRandomFeature = Machine.Config.FindFeature<PickRandomFeature>()
            ?? throw new InvalidOperationException("A machine with a pick game needs the pick feature in its sheets.");
        var bet = (double)SlotGame.instance.CurrentBet;
        return [.. feature.PickRandomFeatureResourceResults.Concat(feature.NonWinnings)
            .Select(resource => new MiniGameItemContext(resource.Name != PickRandomResult.EndBonus, (ulong)(resource.Count / bet)))];
    }

    /// <summary>Puts an effect on the popup, in front of the game, counting up to the amount.</summary>
    protected void ShowOnPopup(MachineAnimationObject? effect, ulong amount)
    {
        if (effect is null || _miniGamePopup is not { } popup)
            return;
        effect.Node.SetParent(popup.mainPanel);
        effect.Node.BringToFront();
        effect.Show((double)amount);
    }

    /// <summary>The rewards show for a while; then the popup hides, and the spin goes on as soon as it starts to.</summary>
    protected void EndTransitions() => Tween.After(this, _rewardTransitionTime, () =>
    {
        _currentRewards?.Hide();
        _gameEndTransition?.Show();
        SoundManager.instance.stopBackgroundMusic(hard: false);
        View.InBonusView = false;
        if (_miniGamePopup is not { } popup)
            return;
        popup.hideAndClose(() =>
        {
            foreach (var effect in new[] { _specialBanner, _currentStart, _currentRewards })
                effect?.Node.SetParent(View);
        });
    });

    protected void LogWin(ulong amount) => EventLogger.instance.logBonusGameWin(
        SlotGame.existing?.CurrentMachineContext?.displayName ?? "Unknown - Slot game is null", amount, Label);

    void StartTransitions()
    {
        if (special)
            ShowOnPopup(_specialBanner, 0);
        var delay = special ? SpecialBannerSeconds : 0;
        Tween.After(this, delay, () =>
        {
            ShowOnPopup(_currentStart, 0);
            SoundManager.instance.playMachineSound(_miniGameIntroSound);
            _specialBanner?.Hide();
        });
        Tween.After(this, delay + _startTransitonTime, () =>
        {
            _currentStart?.Hide();
            _specialBanner?.Hide();
            _miniGamePopup?.startMiniGame();
            SoundManager.instance.playMusic(_miniGameMusic);
        });
    }
}
