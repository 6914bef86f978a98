using Pendrake.Game.Events.Tournaments.Screens;

namespace Pendrake.Game.Machine.Session;

public sealed partial class SlotGame
{
    /// <summary>The tournament's panel, in the variant for each shape of screen; the one that does not fit removes itself.</summary>
    static Node[] TournamentOverlays() =>
        [TournamentDisplay.Build(TournamentDisplay.DisplayType.VERTICAL), TournamentDisplay.Build(TournamentDisplay.DisplayType.HORIZONTAL)];
}
