namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    MainLobby? lobbyWithoutEventCards;

    /// <summary>The names of the machines and events on the lobby's wall, in order, with spaces between them.</summary>
    public string Wall => string.Join(" ", MainLobby.instance.lobbyCardGrid.lobbyChildren
        .Select(loader => loader.machineContext?.name ?? loader.eventContext?.Name));

    /// <summary>The card of a machine that is in sight.</summary>
    public MachineLobbyCard Card(string machine) =>
        MainLobby.instance.activeLobbyCardLoaders.Find(loader => loader.machineContext?.name == machine)
            ?.lobbyCard as MachineLobbyCard
        ?? throw new InvalidOperationException($"No card of {machine} is in sight.");

    /// <summary>A lobby is built in one frame and fills its wall in a later one, so this comes in between.</summary>
    void KeepEventsOffTheWall()
    {
        if (setup.EventCards || MainLobby.existing is not { } lobby || lobby == lobbyWithoutEventCards)
            return;
        lobby.eventCardPool = null;
        lobbyWithoutEventCards = lobby;
    }
}
