// PLACEHOLDER (challenge screens owner replaces this file with the popup).
namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimeChallengeRewardPopup
{
    public static void open(TimedChallengeContext challenge, ulong coinAmount, int vipAmount, Action? onParticlesComplete, Action? onClose) { }
}
