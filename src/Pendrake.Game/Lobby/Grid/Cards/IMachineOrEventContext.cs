namespace Pendrake.Game.Lobby.Grid.Cards;

/// <summary>Marks what a lobby card can stand for: a machine or an event.</summary>
public interface IMachineOrEventContext;
