namespace Pendrake.Game.Lobby.Support;

/// <summary>A message from the player to support, as it goes to the game server.</summary>
public sealed class SupportMessageContext(string id, string name, string email, string msg)
{
    /// <summary>The device id.</summary>
    public string id = id;
    public string name = name;
    public string email = email;
    public string msg = msg;
    public bool isSlotsClient = true;
}
