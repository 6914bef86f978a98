// PLACEHOLDER (tournaments owner replaces this file): the agreed surface of one entrant.
namespace Pendrake.Game.Events.Tournaments;

/// <summary>One entrant of a tournament: a simulated player, or the player.</summary>
public sealed class TournamentPlayer
{
    public ulong points { get; set; }
    public int curveIndex { get; set; }
    public ulong baseBet { get; set; }
    public bool isLocalUser { get; set; }
    public VipManager.VIPTier vipTier { get; set; }
    public int botIndex => BotManager.NOT_SET;

    public void reset() { }
    public ulong getPointsByNormalizedTime(float normalizedTime) => 0;
    public void getBotTexture(Action<Sprite?>? onComplete) { }
}

/// <summary>The stored state of one tournament.</summary>
public sealed class TournamentSaveContext
{
    public List<TournamentPlayer> players { get; } = new(100);
}
