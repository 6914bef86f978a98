// PLACEHOLDER (tournament screens owner replaces this file with the popup).
namespace Pendrake.Game.Events.Tournaments.Screens;

public sealed partial class TournamentRewardPopup
{
    public static void open(int rankIndex, long credits, Action? onParticlesComplete, Action? onClose) { }
}
