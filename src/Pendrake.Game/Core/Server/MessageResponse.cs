namespace Pendrake.Game.Core.Server;

/// <summary>What every reply of the game server carries.</summary>
public class MessageResponse
{
    public enum ErrorID { NONE, DATA_ERROR, DUPLICATE_ABORT, FORCE_ABORT }

    public bool success;
    public string code = "";
    public string error = "";
    public string message = "";
    public string time = "";
    public ErrorID error_id;

    /// <summary>False for a reply that claims success but lacks what that promises. It counts as unreadable.</summary>
    internal virtual bool IsComplete => true;

    /// <summary>False for a record that was not sent, or that says nothing a new one would not.</summary>
    private protected static bool HasContent<T>(T? record) where T : class, new() =>
        record is not null && Json.Write(record) != Json.Write(new T());
}
