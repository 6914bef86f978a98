using System.Globalization;
using Pendrake.Game.Events.Model.Progress;

#pragma warning disable CS0649 // Two completion records are carried from one save to the next and set by nothing.

namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>A player's run of Raza-Viv-Uzoraru: the milestone being filled and the VIP tier whose tables the run uses.</summary>
public sealed class RazaVivUzoraruProgressContext : EventProgressContext
{
    [Stored] int _currentMilestone;
    [Stored] int _lastMilestoneComplete;
    [Stored] List<int> _milestonesCompleted = [];
    [Stored] VIPTier _startingVipTier;
    [Stored] bool _eventFinished;

    public int currentMilestone { get => _currentMilestone; set => _currentMilestone = value; }
    public int lastMilestoneComplete => _lastMilestoneComplete;
    public IReadOnlyList<int> milestonesCompleted => _milestonesCompleted;
    public VIPTier startingVipTier => _startingVipTier;

    /// <summary>The last chest was claimed; the run earns nothing more.</summary>
    public bool eventFinished { get => _eventFinished; set => _eventFinished = value; }

    public long itemContainers => getCurrencyAmount((int)RazaVivUzoraruEvent.Currency.ITEM_CONTAINERS);
    public long items => getCurrencyAmount((int)RazaVivUzoraruEvent.Currency.ITEMS);

    public override bool completelyFinished() => _eventFinished;

    /// <summary>The starting tier and the two completion records survive a reset.</summary>
    public override void reset()
    {
        _currentMilestone = 0;
        _eventFinished = false;
        base.reset();
    }

    /// <summary>A new run takes the player's tier of now for all its tables.</summary>
    public override void onNewEventProgress()
    {
        _eventFinished = false;
        _startingVipTier = UserInfo.instance.VipTier;
        AnalyticsManager.existing?.LogEvent(RazaVivUzoraruEvent.RAZA_VIV_UZORARU, new()
        {
            ["source"] = RazaVivUzoraruEvent.RAZA_VIV_UZORARU,
            ["starting_vip_tier"] = ((int)_startingVipTier).ToString(CultureInfo.InvariantCulture),
        });
        base.onNewEventProgress();
    }
}
