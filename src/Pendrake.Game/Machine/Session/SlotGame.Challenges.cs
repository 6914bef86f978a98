using Pendrake.Game.Events.Challenges.Screens;

namespace Pendrake.Game.Machine.Session;

public sealed partial class SlotGame
{
    /// <summary>The timed challenge's bar over the machine.</summary>
    static Node ChallengeOverlay() => TimedChallengeProgressDisplay.Build().Node;
}
