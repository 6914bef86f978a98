namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    /// <summary>The names of the machines and events on the lobby's wall, in order, with spaces between them.</summary>
    public string Wall => string.Join(" ", MainLobby.instance.lobbyCardGrid.lobbyChildren
        .Select(loader => loader.machineContext?.name ?? loader.eventContext?.Name));

    /// <summary>The card of a machine that is in sight.</summary>
    public MachineLobbyCard Card(string machine) =>
        MainLobby.instance.activeLobbyCardLoaders.Find(loader => loader.machineContext?.name == machine)
            ?.lobbyCard as MachineLobbyCard
        ?? throw new InvalidOperationException($"No card of {machine} is in sight.");
}
