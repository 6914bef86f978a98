using Pendrake.Game.Events.Challenges;
using Pendrake.Game.Lobby.Mailbox;

namespace Pendrake.Game.Core.Server;

/// <summary>The reply to a request about the player's record.</summary>
public class PlayerMessageResponse : MessageResponse
{
    public UserInfo? player;
    public int userGroup;
}

/// <summary>The reply to a restore, where a blank record for a missing one would overwrite the player's details.</summary>
sealed class PlayerRestoreResponse : PlayerMessageResponse
{
    internal override bool IsComplete => HasContent(player);
}

/// <summary>The player's mail.</summary>
public sealed class MailboxMessageResponse : MessageResponse
{
    public List<MailboxMessage> messages = [];
}

/// <summary>The feed of timed challenges.</summary>
public sealed class TimedChallengeMessageResponse : MessageResponse
{
    public string version = "";
    public List<TimedChallengeContext> challenges = [];
}

/// <summary>The feed of live events.</summary>
public sealed class EventMessageResponse : MessageResponse
{
    public List<EventContext> events = [];
}

/// <summary>Where a social network keeps a profile picture.</summary>
public sealed class FacebookImageScrapeResponse
{
    public Picture data = new();

    public sealed class Picture
    {
        public string url = "";
    }
}
