using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Spinning;

namespace Pendrake.Testing.Soak;

/// <summary>
/// Keeps books of its own on the balance: each change must settle one sum that is due, and each such sum must come.
/// </summary>
/// <remarks>
/// It never asks the paying code what it pays. Sums fall due by what can be seen from outside (the engine's outcomes, the store's
/// orders, the names in the analytics), at amounts worked out here from the game's tables.
/// </remarks>
sealed partial class Ledger
{
    readonly GameDriver game;
    readonly SoakReport report;
    readonly List<long> changes = [];
    readonly List<Due> dues = [];
    UserInfo? player;
    World? launch;
    long balance;

    /// <summary>A spin whose money bags wait for the player, with its win as owed so far.</summary>
    (Spin Spin, double Bet, Due? Win)? openBags;

    public Ledger(GameDriver game, SoakReport report)
    {
        (this.game, this.report) = (game, report);
        var first = UserInfo.instance;
        (balance, level) = ((long)first.Coins, first.Level);
        (jackpotQueued, updateRewardQueued) = (first.Collections.queueJackpot, first.Collections.rewardUpdate);
        game.Telemetry.Clear();
    }

    enum Term { ThisFrame, ThisSpin, Optional }

    public void WatchSession(SlotGame slots)
    {
        slots.GameStateChangedEvent.Subscribe(state =>
        {
            // The next spin may begin in this very frame, and its awards are not yet due.
            if (state == SlotGame.SlotGameState.IDLE)
                dues.ForEach(due => due.Term = due.Term == Term.ThisSpin ? Term.ThisFrame : due.Term);
        });
        WatchOffers();
    }

    public void OnSpin(double bet, Spin spin)
    {
        if (SlotGame.instance.CurrentBets.Contains((ulong)bet) || IsStepWithAnte((ulong)bet))
            Owe("bet", -(long)bet);
        foreach (var result in spin.Result.AdditionalSpins.Prepend(spin.Result))
        {
            // The wheel's multiplier for the free spins' dynamic scatters is the paid spin's.
            var award = (long)new Spin(result)
            {
                BetAmount = bet, SpinOptions = spin.SpinOptions, DynamicAmountFromFeature = spin.DynamicAmountFromFeature,
            }.GetCreditsAwarded();
            var due = award > 0 ? new Due(result == spin.Result ? "win" : "free-spin win", [award]) { Term = Term.ThisSpin } : null;
            if (due is not null)
                dues.Add(due);
            if (result == spin.Result && BagsFeature is { HasOpenOffer: true })
                openBags = (spin, bet, due);
        }
    }

    static MoneyBagsFeature? BagsFeature => SlotGame.existing?.CurrentMachine?.Config?.FindFeature<MoneyBagsFeature>();

    /// <summary>The engine adds the offer that the player takes to the spin's winnings only then, and so its win is owed anew.</summary>
    void NoteTakenBags()
    {
        if (openBags is not var (spin, bet, win) || BagsFeature is { HasOpenOffer: true })
            return;
        openBags = null;
        var award = (long)new Spin(spin.Result)
        {
            BetAmount = bet, SpinOptions = spin.SpinOptions, DynamicAmountFromFeature = spin.DynamicAmountFromFeature,
        }.GetCreditsAwarded();
        if (win is not null && !dues.Remove(win))
            return;
        if (award > 0)
            dues.Add(new Due("money-bags win", [award]) { Term = Term.ThisSpin });
    }

    /// <summary>Balances the books for the frame that has just run.</summary>
    public void Audit()
    {
        if (UserInfo.existing is not { loggedIn: true } current)
            return;
        if (current != player)
            Follow(current);
        NoteTakenBags();
        NoteRewards(current);
        NoteBingo(current);
        NoteChallenges(current);
        NotePickBonus(current);
        NoteTournaments(current);
        NoteMail(current);
        NoteOrders(current);
        formerCreditBonus = Tier.creditBonusPercent;
        formerSavings = (long)current.Collections.piggybankContribution;
        changes.ForEach(Settle);
        changes.Clear();
        foreach (var due in dues.Where(due => due.Term == Term.ThisFrame))
            report.AddUnexplained(-due.Amounts[0], $"a {due.Name} was not paid");
        dues.RemoveAll(due => due.Term == Term.ThisFrame);

        if ((long)current.Coins != balance)
            report.AddUnexplained((long)current.Coins - balance, "the balance is not the one last seen");
        balance = (long)current.Coins;
    }

    /// <summary>A new record is a new session. Quitting forfeits the win of the spin in hand; a soft restart must not.</summary>
    void Follow(UserInfo current)
    {
        if (dues.Where(due => due.Term == Term.ThisSpin).Sum(due => due.Amounts[0]) is > 0 and var unpaid)
        {
            if (game.World == launch)
                report.AddUnexplained(-unpaid, "a soft restart cut a spin short");
            else
                report.Reach("other", "wins forfeited by quitting");
        }
        (player, launch) = (current, game.World);
        collectedPromos = current.Collections.collectedPromoIds.ToHashSet();
        dues.Clear();
        openBags = null;
        videosEarned = 0;
        current.UserInfoUpdatedEvent.Subscribe(data =>
        {
            if (data != UserInfoData.COINS || current != player || (long)current.Coins == balance)
                return;
            changes.Add((long)current.Coins - balance);
            balance = (long)current.Coins;
        });
    }

    // Each kept by the book of its own source, when it has one.
    partial void NoteChallenges(UserInfo current);
    partial void NotePickBonus(UserInfo current);
    partial void NoteTournaments(UserInfo current);

    void Owe(string name, params long[] amounts) => dues.Add(new Due(name, amounts));

    void Settle(long change)
    {
        if (dues.Where(due => due.Amounts.Contains(change)).MinBy(due => due.Term) is not { } settled)
        {
            report.AddUnexplained(change, $"nothing of that amount is due, only [{string.Join(", ", dues)}]");
            return;
        }
        dues.Remove(settled);
        report.Reach("coins", settled.Name);
        report.Trace($"    coins: {change:+0;-0} {settled.Name}");
    }

    /// <summary>One payment, which any one of the amounts settles.</summary>
    sealed class Due(string name, long[] amounts)
    {
        public string Name => name;
        public long[] Amounts => amounts;
        public Term Term { get; set; }

        public override string ToString() => $"{name} {string.Join(" or ", amounts)}";
    }
}
