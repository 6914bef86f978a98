using System.Text;
using Pendrake.LocalServer.Data;

namespace Pendrake.LocalServer.Api;

/// <summary>The devices that the server has met, each of which found the welcome mail in its mailbox.</summary>
sealed class Devices(Database database, TimeProvider clock)
{
    /// <summary>What all devices together may have met, as many as the copies of players that are kept.</summary>
    static readonly Bound KeptForAll = new(Rows: 1_000, Bytes: 1 << 20);

    long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Whether the server keeps anything of the device: it has met it, or holds its copy or its messages.</summary>
    public bool Knows(string device) => database.Scalar(
        """
        SELECT 1 FROM devices WHERE device = $1
        UNION ALL SELECT 1 FROM players WHERE device = $1
        UNION ALL SELECT 1 FROM messages WHERE device = $1
        LIMIT 1
        """,
        device) is not null;

    /// <summary>
    /// Gives a device that the server meets for the first time its welcome mail. Beyond the bound a new device is not met,
    /// and so has no welcome; what it posts is still kept within its own bounds.
    /// </summary>
    public void Meet(string device) => database.Atomically(() =>
    {
        if (database.Scalar("SELECT 1 FROM devices WHERE device = $1", device) is not null
            || !KeptForAll.Admits(database, "devices", "device", Encoding.UTF8.GetByteCount(device), "TRUE"))
            return false;
        database.Execute("INSERT INTO devices (device, first_seen) VALUES ($1, $2)", device, Now);
        WelcomeMail.Post(database, device, Now);
        return true;
    });
}
