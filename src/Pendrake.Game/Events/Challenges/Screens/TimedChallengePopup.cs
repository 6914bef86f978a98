// PLACEHOLDER (challenge screens owner replaces this file with the popup).
namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengePopup
{
    /// <summary>The challenge is not used: every caller passes none.</summary>
    public static void open(TimedChallengeContext? challenge = null) { }
}
