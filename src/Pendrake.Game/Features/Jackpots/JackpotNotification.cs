namespace Pendrake.Game.Features.Jackpots;

/// <summary>A toast about a jackpot's winner, who is shown by the picture with this index.</summary>
public sealed class JackpotNotification : Notification
{
    public JackpotNotification(int botIndex, string message) : base(message) =>
        (this.botIndex, type) = (botIndex, NotifType.PROGRESSIVE_JACKPOT);

    public int botIndex { get; set; }
}
