namespace Pendrake.Game.Lobby.Grid.Cards;

/// <summary>The picture of a lock, in two parts so that it can spring open.</summary>
static class Padlock
{
    /// <summary>How far the shackle rises when the lock opens.</summary>
    public const float Lift = 50;

    public static Node Build(out Image shackle) =>
        new Node("Padlock").Add(shackle = Kit.Picture("art/lobby/padlock-shackle"), Kit.Picture("art/lobby/padlock-body"));
}
