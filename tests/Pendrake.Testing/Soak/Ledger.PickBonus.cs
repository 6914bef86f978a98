using Pendrake.Game.Events.PickBonus;
using Prize = Pendrake.Game.Events.PickBonus.PickBonusEventGamePopup.Prize;

namespace Pendrake.Testing.Soak;

sealed partial class Ledger
{
    /// <summary>The pick games whose win has been owed: each is owed once.</summary>
    readonly HashSet<PickBonusEventGamePopup> pickGamesOwed = [];

    /// <summary>GRAND grows with the clock, so the jackpot of the frame before the win shows may be the one paid.</summary>
    static readonly TimeSpan[] GrandLeeway = [TimeSpan.Zero, TimeSpan.FromSeconds(0.1)];

    /// <summary>
    /// A pick game is won when one prize display on its board shows three marks. It is then owed, once, what the payload's
    /// table gives at the bet of the spin that opened it: a small prize its multiplier times the bet in single precision,
    /// truncated; GRAND the jackpot at the time of that pick, by this ledger's own reading of the payload and the event's
    /// window. A game left before its credit is forfeit.
    /// </summary>
    partial void NotePickBonus(UserInfo current)
    {
        if (PopupManager.existing?.getOpenPopup<PickBonusEventGamePopup>(PopupId.PICK_BONUS_EVENT_GAME) is not { } game
            || pickGamesOwed.Contains(game)
            || game.prizeDisplays.FirstOrDefault(display => display.picks >= PickBonusEventGamePopup.PICKS_REQUIRED)
                is not { } won)
            return;
        pickGamesOwed.Add(game);
        var pick = game.pickBonusContext;
        // The bet of the spin that the game holds, which cannot change while the spin lasts.
        var bet = SlotGame.instance.CurrentBet;
        long[] due = won.prizeType == Prize.GRAND
            ? [.. GrandLeeway.Select(back => (long)GrandAt(pick, bet, Clock.UtcNow - back))]
            : [(long)Truncated(pick.prizeMultipliers.ElementAtOrDefault((int)won.prizeType) * (float)bet)];
        // Paid in the game's outro, which the spin waits for.
        dues.Add(new Due("pick-bonus " + won.prizeType, due) { Term = Term.ThisSpin });
        report.Reach("pick bonus", won.prizeType.ToString());
    }

    /// <summary>
    /// A step of the ladder raised by the ante of a pick-bonus event that names the machine as a whole entry of its targets:
    /// the step plus the ante's share of it in single precision, rounded down. The bet keeps the ante it was set with until
    /// it is set again, so an event that has ended since still counts.
    /// </summary>
    static bool IsStepWithAnte(ulong bet)
    {
        if (SlotGame.instance.CurrentMachineContext is not { } machine || EventManager.existing is not { } registry)
            return false;
        var antes = registry.events.Values
            .Where(entry => entry.Type == EventType.PickBonus && entry.Targets.Contains(machine.name))
            .Select(entry => entry.pickBonusContext?.antePercentage ?? 0).ToList();
        return SlotGame.instance.CurrentBets.Any(step => antes.Any(ante => step + (ulong)MathF.Floor(ante * step) == bet));
    }

    static ulong Truncated(float amount) => amount > 0 ? (ulong)amount : 0;

    /// <summary>The jackpot from the base values and the running pick-bonus event's window, rounded half to even.</summary>
    static ulong GrandAt(PickBonusContext pick, ulong bet, DateTime at)
    {
        var window = EventManager.existing?.currentPickBonusContext?.activeCondition;
        var progress = window is { StartUtc: > 0, EndUtc: > 0 } && window.EndUtc > window.StartUtc
            ? (at - window.startDateTime).TotalSeconds / (window.endDateTime - window.startDateTime).TotalSeconds
            : 0;
        var perCoin = (double)(pick.maxBaseValue - pick.minBaseValue) * progress + pick.minBaseValue;
        var amount = Math.Round(perCoin * bet, MidpointRounding.ToEven);
        return amount > 0 ? (ulong)amount : 0;
    }
}
