// PLACEHOLDER (challenge screens owner replaces this file with the popup).
namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengeBadgePopup
{
    public static void open(bool fromTimedChallengePopup) { }
}
