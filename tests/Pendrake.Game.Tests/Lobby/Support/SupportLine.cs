namespace Pendrake.Game.Tests.Lobby.SupportCentre;

/// <summary>Stands between the game and the real server for messages to support: it passes them on, fails them, or refuses them.</summary>
sealed class SupportLine(GameDriver game) : ServerLine(game, HttpMethod.Post, "/support/");
