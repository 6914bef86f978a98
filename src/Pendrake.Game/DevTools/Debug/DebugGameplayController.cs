using Pendrake.Engine.Configuration;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Features.FreeSpins;
using Pendrake.Engine.Paytable;
using Pendrake.Engine.Reels;

namespace Pendrake.Game.DevTools.Debug;

/// <summary>
/// The gameplay page: where the reels of the open machine stop on the next spin, wins of a chosen size or feature, the
/// game's speed and a winning score in every tournament.
/// </summary>
/// <remarks>
/// The stops chosen are kept in the store under keys that every machine shares, and reach the engine as a one-shot
/// override of the machine's next spin; a free-spin row, when applied, shapes the first free spin that such a spin wins.
/// </remarks>
public sealed partial class DebugGameplayController : Component
{
    public const string ReelKeyPrefix = "Reel";
    public const string FreeSpinReelKeyPrefix = "FreeSpinReel";

    /// <summary>The reward types of the free-spin and bonus buttons.</summary>
    public const string FreeSpinRewardType = "FreeSpin";
    public const string BonusRewardType = "Bonus";

    const ulong NoUpperBound = int.MaxValue;

    Slider _timeScaleSlider = null!;
    Label _timeScaleSliderAmountText = null!;
    Dropdown[] _setReelDropDowns = null!;
    Dropdown[] _setFreeSpinReelDropDowns = null!;
    Toggle _freeSpinOverrideToggle = null!;
    Node _freeSpinOverrideSwitch = null!;
    Node _freeSpinRow = null!;
    Label _noFreeSpinsText = null!;
    Node _freeSpinButton = null!;
    Node _bonusButton = null!;
    bool _dropDownsInitialized;
    SlotGame? _subscribedGame;

    /// <summary>The open machine, once its sheets are loaded; the base game's sheets stay its engine's while a feature plays.</summary>
    static SlotMachine? LoadedMachine =>
        SlotGame.existing?.CurrentMachine is { } machine && machine.Exists() && machine.machineEngine is not null ? machine : null;

    static SlotsConfig? LoadedConfig => LoadedMachine?.machineEngine.Config;

    protected override void OnFirstFrame()
    {
        if (SlotGame.existing is { } game)
        {
            game.InitEvent.Subscribe(this, populateReelDropDowns);
            game.ResetEvent.Subscribe(this, unsubscribeFromEvents);
            _subscribedGame = game;
        }
        populateReelDropDowns();
    }

    protected override void OnDestroyed() => unsubscribeFromEvents();

    protected override void OnEnabled()
    {
        bindButtons();
        populateReelDropDowns();
        _timeScaleSlider.SetWithoutNotice(Time.Scale);
        onTimeScaleSliderChanged(_timeScaleSlider.Value);
    }

    public void unsubscribeFromEvents()
    {
        if (_subscribedGame is not { } game)
            return;
        game.InitEvent.Unsubscribe(populateReelDropDowns);
        game.ResetEvent.Unsubscribe(unsubscribeFromEvents);
        _subscribedGame = null;
    }

    /// <summary>Shows the free-spin and bonus buttons for the machines that have those features.</summary>
    public void bindButtons()
    {
        if (LoadedConfig is not { } config)
            return;
        _freeSpinButton.Active = HasFreeSpins(config);
        _bonusButton.Active = config.Features.Exists(feature =>
            feature is BonusWheelFeature or MoneyBagsFeature or PickRandomFeature or DrawBonusFeature);
    }

    public void populateReelDropDowns()
    {
        if (LoadedMachine is not { } machine)
            return;
        var config = machine.machineEngine.Config;
        _dropDownsInitialized = false;
        populateReelDropDown(machine, config.ReelConfig, _setReelDropDowns, ReelKeyPrefix);
        var freeSpins = config.FindFeature<FreeSpinFeature>()?.freeSpinMachine?.Config;
        (_freeSpinOverrideSwitch.Active, _freeSpinRow.Active) = (freeSpins is not null, freeSpins is not null);
        _noFreeSpinsText.Node.Active = freeSpins is null;
        if (freeSpins is not null)
            populateReelDropDown(machine, freeSpins.ReelConfig, _setFreeSpinReelDropDowns, FreeSpinReelKeyPrefix);
        _dropDownsInitialized = true;
    }

    /// <summary>One dropdown for each reel, listing its strip as pictures and showing the stop stored for it.</summary>
    public void populateReelDropDown(SlotMachine machine, ReelConfig reels, Dropdown[] dropdowns, string keyPrefix)
    {
        var layout = reels.ReelLayout;
        for (var j = 0; j < dropdowns.Length; j++)
        {
            var dropdown = dropdowns[j];
            dropdown.Node.Active = j < layout.Count;
            if (j >= layout.Count)
                continue;
            dropdown.Options = [.. layout[j].Select(stop => StopOption(machine, stop.Symbol?.Name ?? ""))];
            dropdown.SetWithoutNotice(Prefs.GetInt(keyPrefix + j));
        }
    }

    public void onSetReelDropdown(int value)
    {
        if (_dropDownsInitialized)
            Store(_setReelDropDowns, ReelKeyPrefix);
    }

    public void onSetFreeSpinReelDropdown(int value)
    {
        if (_dropDownsInitialized)
            Store(_setFreeSpinReelDropDowns, FreeSpinReelKeyPrefix);
    }

    /// <summary>Arms the chosen stops for the next spin, and the free-spin row for the first free spin when it is on.</summary>
    public void setReelOverrride()
    {
        if (LoadedMachine is not { } machine)
            return;
        machine.debugReelOverrides = ShownValues(_setReelDropDowns);
        // With the row off an override armed earlier stays, until a spin that wins free spins takes it.
        if (_freeSpinOverrideSwitch.Active && _freeSpinOverrideToggle.IsOn)
            machine.debugFreeSpinReelOverrides = ShownValues(_setFreeSpinReelDropDowns);
    }

    public void setSmallWin() => SetWinIn(0, BigWinThreshold);
    public void setBigWin() => SetWinIn(BigWinThreshold, UltraWinThreshold);
    public void setUltraWin() => SetWinIn(UltraWinThreshold, NoUpperBound);

    public void setBonusWin(string rewardType)
    {
        if (LoadedConfig?.RewardsConfig.Payouts.Find(payout => payout.RewardType == rewardType) is { } payout)
            SetReelsToPayout(payout);
    }

    /// <summary>A coin payout of the paytable with min &lt; amount ≤ max, in bets, chosen at random; none when no row is in range.</summary>
    public Payout? getPayoutFromRange(ulong min, ulong max)
    {
        if (LoadedConfig is not { } config)
            return null;
        List<Payout> inRange = [.. config.RewardsConfig.Payouts.Where(payout =>
            payout.IsCredits && payout.Amount > min && payout.Amount <= max)];
        return inRange.Count == 0 ? null : inRange[Rng.Range(0, inRange.Count)];
    }

    /// <summary>Sets each reel's dropdown to the first stop that shows the payout's symbol for that reel, and arms them.</summary>
    /// <remarks>A reel beyond the payout's list takes its last symbol; one whose strip lacks the symbol keeps its stop.</remarks>
    public void SetReelsToPayout(Payout payout)
    {
        if (LoadedConfig is not { } config || payout.SymbolIDs.Count == 0)
            return;
        var layout = config.ReelConfig.ReelLayout;
        for (var i = 0; i < layout.Count && i < _setReelDropDowns.Length; i++)
        {
            if (StopShowing(layout[i], WantedOn(payout, i)) is { } stop)
                _setReelDropDowns[i].Value = stop;
        }
        setReelOverrride();
    }

    /// <summary>The payout's symbol for a reel; a reel beyond its list takes the last.</summary>
    static string WantedOn(Payout payout, int reel) => payout.SymbolIDs[Math.Min(reel, payout.SymbolIDs.Count - 1)];

    /// <summary>The first stop of the strip that shows that very symbol; a blank or any other stop never stands in for it.</summary>
    static int? StopShowing(WeightedReelLayout strip, string symbol)
    {
        for (var stop = 0; stop < strip.Count; stop++)
        {
            if (strip[stop].Symbol?.Name == symbol)
                return stop;
        }
        return null;
    }

    public void onTimeScaleSliderChanged(float value)
    {
        var scale = value < 1 ? Math.Clamp((value - _timeScaleSlider.Min) / (1 - _timeScaleSlider.Min), 0, 1) : value;
        _timeScaleSliderAmountText.Text = scale.ToString("n3");
        Time.Scale = scale;
    }

    /// <summary>Gives the player, in every tournament, a score that takes first place.</summary>
    public void setTournamentPoints()
    {
        foreach (var tournament in TournamentManager.instance.tournaments)
        {
            if (tournament.localUser is not { } player)
                continue;
            player.points = tournament.getBestChanceAtFirstPlace();
            tournament.save();
        }
    }

    static bool HasFreeSpins(SlotsConfig config) => config.FindFeature<FreeSpinFeature>() is not null;

    static ulong BigWinThreshold => LoadedConfig?.MachineConfig.BigWinThreshold ?? 0;

    static ulong UltraWinThreshold => LoadedConfig?.MachineConfig.UltraWinThreshold ?? 0;

    void SetWinIn(ulong min, ulong max)
    {
        if (LoadedConfig is not null && getPayoutFromRange(min, max) is { } payout)
            SetReelsToPayout(payout);
    }

    /// <summary>A stop shows its symbol's picture, or its name when the symbol has none, as a blank.</summary>
    static DropdownOption StopOption(SlotMachine machine, string symbol) =>
        machine.GetSymbol(symbol)?.DefaultReelImage is { } picture ? new("", picture) : new(symbol);

    /// <summary>The values of the dropdowns up to the first hidden one.</summary>
    static List<int> ShownValues(Dropdown[] dropdowns) =>
        [.. dropdowns.TakeWhile(dropdown => dropdown.Node.Active).Select(dropdown => dropdown.Value)];

    /// <summary>Keeps every dropdown's stop, the hidden ones' too.</summary>
    static void Store(Dropdown[] dropdowns, string keyPrefix)
    {
        for (var i = 0; i < dropdowns.Length; i++)
            Prefs.SetInt(keyPrefix + i, dropdowns[i].Value);
    }
}
