// PLACEHOLDER (tournament screens owner replaces this file with the panel).
namespace Pendrake.Game.Events.Tournaments.Screens;

public sealed partial class TournamentDisplay : Component
{
    public enum DisplayType { VERTICAL, HORIZONTAL }

    public static Node Build(DisplayType displayType) => new Node("Tournament " + displayType);
}
