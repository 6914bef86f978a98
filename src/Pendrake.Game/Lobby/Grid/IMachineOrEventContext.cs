namespace Pendrake.Game.Lobby.Grid;

/// <summary>Marks what a lobby card can stand for: a machine or an event.</summary>
public interface IMachineOrEventContext;
