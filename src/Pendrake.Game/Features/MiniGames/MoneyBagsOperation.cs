/*
 * Adapts the pick-game operation to the money bags, which have no list of drawn picks and no start
 * effect of their own here. StartGame opens the popup and starts the game after a delay; when the
 * player takes an offer, the game calls onEndMiniGame, which shows and logs the credits and lets
 * the base class close the popup.
 */
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Spinning;

namespace Pendrake.Game.Features.MiniGames;

/// <summary>Plays the money bags, whose offers the engine draws while the player takes one or tries again.</summary>
public sealed class MoneyBagsOperation : MiniGameOperation
{
    const string LogLabel = "Money Bags";

    protected override IReadOnlyList<string> Triggers => [BonusResource];

    protected override string Label => LogLabel;

    protected override IEnumerable<MiniGameTemplate> Templates => View.Node.GetAllBelow<MoneyBagsMiniGameTemplate>();

    MoneyBagsFeature Feature => Machine.Config.FindFeature<MoneyBagsFeature>()
        ?? throw new InvalidOperationException("A machine with the money bags needs the money-bags feature in its sheets.");

    public override void onEndMiniGame()
    {
        // Adds up only the default credits; no such results give 0.
        var amount = Feature.FeatureResourceResults.Where(resource => resource.Name == Resource.DEFAULT_CREDITS_RESOURCE)
            .Aggregate(0UL, (sum, resource) => sum + (ulong)resource.Count);
        ShowOnPopup(_rewardsTransition, amount);
        EndTransitions();
        LogWin(amount);
    }

    /// <summary>The bags show their own start, so only the rewards are the operation's.</summary>
    protected override void MakeEffects() => _rewardsTransition = EffectOf(rewardsTransition);

    protected override void StartGame(Spin spin, string trigger)
    {
        View.InBonusView = true;
        special = false;
        // No items are passed, since the game reads its bags from the feature.
        MiniGamePopup.open(this, items: null, () => Tween.After(this, _startTransitonDelay, () =>
        {
            // EndTransitions hides this effect and moves it back to the view before the popup is
            // destroyed, so it must be set although the base StartGame is not run.
            _currentRewards = _rewardsTransition;
            _miniGamePopup?.startMiniGame();
        }));
    }
}
