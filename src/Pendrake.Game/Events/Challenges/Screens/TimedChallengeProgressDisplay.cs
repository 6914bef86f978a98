// PLACEHOLDER (challenge screens owner replaces this file with the in-machine bar).
namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengeProgressDisplay : Component
{
    public static Node Build() => new Node("Challenge bar");
}
