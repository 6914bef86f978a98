using System.Globalization;
using Pendrake.Game.Events.RazaVivUzoraru;

namespace Pendrake.Testing.Soak;

sealed partial class Ledger
{
    const string ChestClaimed = "razavivuzoraru_milestone_complete";

    /// <summary>The milestones of each run of the event whose chests have been owed: each is owed once.</summary>
    readonly HashSet<(string Run, int Milestone)> chestsOwed = [];

    /// <summary>
    /// A claimed chest is owed the coins that the event's table gives its milestone at the tier at which the run started, once
    /// in a run. The claim names the milestone as it stands after the move on: the next one's number, or the last one's once
    /// the event is finished.
    /// </summary>
    void NoteChest(IReadOnlyDictionary<string, string> claim)
    {
        var progress = UserInfo.instance.Collections.eventProgress.getProgress<RazaVivUzoraruProgressContext>(EventType.RazaVivUzoraru);
        // The tables are those of the run that the record belongs to.
        if (progress is null
            || EventManager.existing?.events.Find(entry => entry.Type == EventType.RazaVivUzoraru
                && entry.getPayload<RazaVivUzoraruPayloadContext>()?.md5 == progress.md5) is not { } running
            || running.getPayload<RazaVivUzoraruPayloadContext>() is not { } payload
            || !int.TryParse(claim.GetValueOrDefault("milestone_completed"), CultureInfo.InvariantCulture, out var told))
            return;
        var milestone = claim.ContainsKey("event_completion") ? told - 1 : told - 2;
        if (milestone < 0 || milestone >= payload.numberOfMilestones || !payload.coversTier(progress.startingVipTier))
            return;
        if (!chestsOwed.Add((payload.md5, milestone)))
        {
            report.Trace($"    coins: the chest of milestone {milestone + 1} was claimed again");
            return;
        }
        Owe("milestone chest", payload.milestoneReward(progress.startingVipTier, milestone));
    }
}
