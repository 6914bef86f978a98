using Pendrake.Game.Events.Challenges;
using Pendrake.Game.Events.Challenges.Screens;

namespace Pendrake.Testing.Soak;

sealed partial class RandomPlayer
{
    static readonly PopupId[] ChallengeScreens =
        [PopupId.TIMED_CHALLENGE, PopupId.TIMED_CHALLENGE_BADGES, PopupId.TIMED_CHALLENGE_REWARDS];

    /// <summary>
    /// Clicks about a challenge screen that is on show; with none, opens the challenges as the lobby button and the machine's
    /// bar do, once they are open to the player.
    /// </summary>
    void PlayChallenges()
    {
        if (PopupManager.existing?.openPopups.FirstOrDefault(popup => ChallengeScreens.Contains(popup.id)) is { } screen)
            game.ClickAt(AimAt(random.Control(game, node => node.IsWithin(screen.Node))));
        else if (UserInfo.existing is { loggedIn: true } && TimedChallengeManager.existing is { locked: false })
            TimedChallengePopup.open();
    }
}
