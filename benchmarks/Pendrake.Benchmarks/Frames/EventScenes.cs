using Pendrake.Game.Core.Player;
using Pendrake.Game.Core.Util;
using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.Model;
using Pendrake.Game.Events.RorurIvezud;
using Pendrake.Platform.Scenes;
using State = Pendrake.Game.Events.RorurIvezud.RorurIvezudEvent.State;

namespace Pendrake.Benchmarks.Frames;

/// <summary>The event hub over the lobby, on the events that run, with the content of the first one up.</summary>
static class EventScenes
{
    /// <summary>More rounds than any run of the scene plays.</summary>
    const int Rounds = 100;

    /// <summary>Past every card threshold of the shipped event, so that its rounds are dealt on four cards.</summary>
    const int RoundsPlayed = 40;

    public static void OpenHub() => EventPopup.open(null, showGameplay: false, onOpen: null);

    /// <summary>
    /// The bingo table of the shipped event, opened straight into the game, playing round after round on four cards: the balls
    /// drop, the cards are daubed, the result comes up and is claimed at once, and the next round is dealt.
    /// </summary>
    public static void PlayBingo()
    {
        var bingo = EventManager.instance.getEventOfType(EventContext.EventType.RorurIvezud)!;
        // The event opens at a later level than a new player's.
        var player = UserInfo.instance;
        player.Level = Math.Max(player.Level, bingo.earliestUnlockLevel);
        EventManager.instance.resetExpiredProgress();
        var progress = bingo.getProgress<RorurIvezudProgressContext>()!;
        (progress.currentBingoTier, progress.bingoRoundsPlayed, progress.firstTimePlayer) = (3, RoundsPlayed, false);
        progress.addCurrency(EventContext.EventType.RorurIvezud, (int)RorurIvezudEvent.Currency.BINGO_ROUNDS_AVAILABLE, Rounds);
        EventPopup? hub = null;
        EventPopup.open(bingo, showGameplay: true, onOpen: opened => hub = opened);
        new Node("BingoPlayer").With(new UpdateComponent
        {
            onUpdate = () =>
            {
                if (hub?.getCurrentEventContent<RorurIvezudEvent>() is { } content)
                    playOn(content);
            },
        }).Spawn();
    }

    /// <summary>Presses whatever leads to the next round, as soon as it can be pressed.</summary>
    static void playOn(RorurIvezudEvent content)
    {
        if (content.state == State.GAMES_AVAILABLE)
        {
            content.onPlayBingoClicked();
            return;
        }
        var rewards = content._rewardManager;
        if (rewards._wonState.ActiveInTree && rewards._openWonRewardsButton.Interactable)
            rewards.onOpenAllWonRewards();
        else if (rewards._rewardState.ActiveInTree && rewards._openRewardsButton.Interactable)
            rewards.onClaimRewardsClick();
        else if (rewards._lossState.ActiveInTree && rewards._openConsulationButton.Interactable)
            rewards.onConsolationClick();
    }
}
