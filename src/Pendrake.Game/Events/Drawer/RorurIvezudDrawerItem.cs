using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Events.Drawer;

/// <summary>
/// The drawer's button for Rorur Ivezud: the bingo rounds waiting to be played, a meter of the shards towards the next one,
/// and the time to the event's end.
/// </summary>
public sealed class RorurIvezudDrawerItem : EventDrawerItem<RorurIvezudProgressContext, RorurIvezudPayloadContext>
{
    public const string LockedMessage =
        "Spin your favorite slots to collect bingo balls and win rewards! Rorur Ivezud will become available when you reach level {0}.  Keep playing to level up!";

    public const string ComingSoonMessage =
        "New event coming soon - spin your favorite slots to collect bingo balls and win rewards!";

    const string RoundIcon = "art/Events/Bingo_Rounds";
    const string ShardIcon = "art/Events/Bingo_Shards";

    Image _meterFill = null!;

    public EventContext? rorurIvezudContext => eventContext;

    /// <summary>How full the meter of shards is, from 0 to 1.</summary>
    public float meterFill => _meterFill.FillAmount;

    protected override EventType eventType => EventType.RorurIvezud;
    protected override string lockedMessage => LockedMessage;
    protected override string comingSoonMessage => ComingSoonMessage;

    internal static RorurIvezudDrawerItem Build()
    {
        var lockedAnchor = LockAnchor();
        var item = new RorurIvezudDrawerItem { _lockedAnchor = lockedAnchor };
        item.Assemble("Rorur Ivezud", "Rounds", lockedAnchor,
            item.buttonImage = Kit.Picture(RoundIcon, 150, 150).At(y: 38),
            Kit.Pill(160, 30).At(Anchor.Bottom, x: 24, y: 84).Add(
                item._meterFill = Kit.Piece("fill-blue", 148, 20).Named("Shards")),
            Kit.Picture(ShardIcon, 64, 64).At(Anchor.Bottom, x: -82, y: 86));
        item._meterFill.FillAmount = 0;
        return item;
    }

    protected override long waiting(RorurIvezudProgressContext progress, RorurIvezudPayloadContext? payload) =>
        progress.roundsAvailable;

    /// <summary>The shards against the threshold of the tier that rounds collected reached; empty without a threshold.</summary>
    protected override void showProgress(RorurIvezudProgressContext progress, RorurIvezudPayloadContext? payload) =>
        _meterFill.FillAmount = payload is not null && RorurIvezudEvent.currentShardThreshold(payload, progress) is { } threshold
            ? progress.shards / (float)threshold
            : 0;
}
