using Pendrake.Game.Events.PickBonus;
using Prize = Pendrake.Game.Events.PickBonus.PickBonusEventGamePopup.Prize;

namespace Pendrake.Testing.Soak;

sealed partial class Ledger
{
    /// <summary>The pick games whose win has been owed: each is owed once.</summary>
    readonly HashSet<PickBonusEventGamePopup> pickGamesOwed = [];

    /// <summary>
    /// A pick game is won when one prize display on its board shows three marks. It is then owed, once, what the payload's
    /// table gives at the bet the game was opened with: a small prize its multiplier times the bet in single precision,
    /// truncated; GRAND the jackpot at the time of that pick, by this ledger's own reading of the payload and the event's
    /// window. A game left before its credit is forfeit.
    /// </summary>
    partial void NotePickBonus(UserInfo current)
    {
        if (PopupManager.existing?.getOpenPopup<PickBonusEventGamePopup>(PopupId.PICK_BONUS_EVENT_GAME) is not { } game
            || pickGamesOwed.Contains(game)
            || game.prizeDisplays.FirstOrDefault(display => display.picks >= PickBonusEventGamePopup.PICKS_REQUIRED) is not { } won)
            return;
        pickGamesOwed.Add(game);
        var pick = game.pickBonusContext;
        var bet = game.currentBet;
        long[] due = won.prizeType == Prize.GRAND
            ? [.. new[] { TimeSpan.Zero, TimeSpan.FromSeconds(-0.1) }.Select(back => (long)GrandAt(pick, bet, Clock.UtcNow + back))]
            : [(long)Truncated(pick.prizeMultipliers.ElementAtOrDefault((int)won.prizeType) * (float)bet)];
        // Paid in the game's outro, which the spin waits for.
        dues.Add(new Due("pick-bonus " + won.prizeType, due) { Term = Term.ThisSpin });
        report.Reach("pick bonus", won.prizeType.ToString());
    }

    /// <summary>
    /// A step of the ladder raised by the ante of the running pick-bonus event, in a machine that the event names as a whole
    /// entry of its targets: the step plus the ante's share of it in single precision, rounded down.
    /// </summary>
    static bool IsStepWithAnte(ulong bet)
    {
        if (EventManager.existing?.currentPickBonusContext is not { pickBonusContext: { } pick } running
            || SlotGame.instance.CurrentMachineContext is not { } machine || !running.Targets.Contains(machine.name))
            return false;
        return SlotGame.instance.CurrentBets.Any(step => step + (ulong)MathF.Floor(pick.antePercentage * step) == bet);
    }

    static ulong Truncated(float amount) => amount > 0 ? (ulong)amount : 0;

    /// <summary>The jackpot from the base values and the running pick-bonus event's window, rounded half to even.</summary>
    static ulong GrandAt(PickBonusContext pick, ulong bet, DateTime at)
    {
        var window = EventManager.existing?.currentPickBonusContext?.activeCondition;
        var progress = window is { StartUtc: > 0, EndUtc: > 0 } && window.EndUtc > window.StartUtc
            ? (at - window.startDateTime).TotalSeconds / (window.endDateTime - window.startDateTime).TotalSeconds
            : 0;
        var amount = Math.Round(((double)(pick.maxBaseValue - pick.minBaseValue) * progress + pick.minBaseValue) * bet, MidpointRounding.ToEven);
        return amount > 0 ? (ulong)amount : 0;
    }
}
