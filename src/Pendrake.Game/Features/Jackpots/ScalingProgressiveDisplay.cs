/*
 * Shows the value of one progressive jackpot and a locked object that depends on the bet.
 * OnFirstFrame looks up the manager through the machine's feature and subscribes to bet changes;
 * OnUpdate then polls that manager and rewrites the label.
 */
using Pendrake.Engine.Features.Jackpots;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Jackpots;

/// <summary>A jackpot meter shown on its own, outside the meter operation, which is what advances it.</summary>
public sealed partial class ScalingProgressiveDisplay : MachineFixture
{
    [Tunable] int _progressiveIndex;
    [Tunable] ulong _betAmountRequirement;
    [Tunable] string title = "";
    [Tunable] float x;
    [Tunable] float y;
    [Tunable] string plate = "meters/plate";
    [Tunable] float width = 460;
    [Tunable] float height = 170;

    Label _jackpotAmountText = null!;
    Node? _lockedDisplayObject;
    ScalingProgressiveManager? _scalingProgressiveManager;

    public int progressiveIndex => _progressiveIndex;

    public string shownAmount => _jackpotAmountText.Text;

    /// <summary>
    /// Locked strictly below the requirement: with a requirement of 500, a bet of 499 locks the
    /// meter and 500 unlocks it.
    /// </summary>
    public void OnBetChanged(ulong bet) => _lockedDisplayObject?.Active = bet < _betAmountRequirement;

    protected override void OnFirstFrame()
    {
        if (SlotGame.existing is not { CurrentMachine: { } machine } game)
            return;
        _scalingProgressiveManager = machine.Config.FindFeature<ScalingProgressiveScatterJackpotFeature>()?.progJackpotsManager;
        game.BetChangedEvent.Subscribe(this, OnBetChanged);
        // Applies the present bet at once, so the lock is right before any change is reported.
        OnBetChanged(game.CurrentBet);
    }

    /// <summary>
    /// Shows 0 while there is no manager, as on a machine without the feature.
    /// </summary>
    protected override void OnUpdate() =>
        _jackpotAmountText.Text = (_scalingProgressiveManager?.GetProgressiveValue(_progressiveIndex) ?? 0).ToString("n0");
}
