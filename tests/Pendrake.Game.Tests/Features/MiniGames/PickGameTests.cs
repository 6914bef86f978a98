/*
 * Plays the pick game of the Gulch machine in a driven game and checks the board against the list
 * of picks that the engine drew. A test starts a spin that meets a condition, waits for the
 * picker, taps items, and lets the game run until idle. The first entry that is no winner ends the
 * game: entries before it are won, and those after it are at most revealed. PlayOut taps to that
 * end where a test is about the popup, the spin or a setting, and View gives the view name that an
 * item must show for a pick.
 */
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.MiniGames;
using Pendrake.Game.Tests.Core.Analytics;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.MiniGames;

public sealed class PickGameTests
{
    /// <summary>The engine's list has more than one small and one big prize before the rock, and some left over.</summary>
    static bool RichGame(Spin spin, GameDriver game) => Gulch.Starts(spin, "Bonus")
        && Gulch.Picks(game) is var picks && picks.FindIndex(pick => !pick.winner) is var loss and > 1
        && picks.Take(loss).Any(pick => pick.itemAmount > 9) && picks.Take(loss).Any(pick => pick.itemAmount <= 9)
        && picks.Count - loss >= 2;

    [Fact]
    public void Each_tap_reveals_the_next_drawn_pick_and_the_loss_reveals_the_rest_from_the_entry_after_it()
    {
        using var game = GameDriver.InMachine(Gulch.Name, coins: 100_000);
        var telemetry = new HistoryTap(game);
        var spin = game.Start(spin => RichGame(spin, game));
        // Picks are read from the game, not from the spin, so this comes after Start has settled
        // on a spin.
        var picks = Gulch.Picks(game);
        var picker = Gulch.WaitForPicks(game);
        Assert.Equal(picks.Count, picker.items.Count);
        game.Photograph("minigames/pick-start");

        // Taps go from the far end of the board, so that the k-th tap is never item k.
        var order = picker.items.Reverse().ToList();
        // The loss is itself tapped, so the loop runs loss + 1 times. With the first loser at
        // index 3 there are four taps, three of them won, and the entries from index 4 on are left
        // for the reveal.
        var loss = picks.FindIndex(pick => !pick.winner);
        var photographed = new HashSet<string>();
        for (var k = 0; k <= loss; k++)
        {
            game.Click(order[k]);
            game.Run(0.4f);
            var item = order[k];
            Assert.Equal(View(picks[k], result: false), item.shownView);
            Assert.Equal(picks[k].winner ? $"{picks[k].itemAmount}x" : "", item.winningsText);
            if (k < loss && picks[k].itemAmount > 9 && !game.Sounds.Contains("pick_bigwin"))
                Assert.Fail("A big prize sounds the big win.");
            var view = picks[k].itemAmount > 9 ? "big" : "normal";
            // Add returns false for a view already seen, so there is one photograph of the normal
            // view and one of the big view, however many prizes come.
            if (k < loss && photographed.Add(view))
                game.Photograph($"minigames/pick-{view}-view");
        }
        game.Run(0.5f);
        game.Screenshot("minigames/pick-reveal");

        Assert.True(picker.miniGameComplete);
        Assert.Equal(picks.Take(loss).Aggregate(0UL, (sum, pick) => sum + pick.itemAmount), picker.currentWinnings);
        // Both sides are sorted by view and then by text, so the test fixes which results are
        // revealed but not which untouched item shows which of them.
        var revealed = order.Skip(loss + 1).Select(item => (item.shownView, item.winningsText)).Order();
        var expected = picks.Skip(loss + 1).Select(pick => (View(pick, result: true), pick.winner ? $"{pick.itemAmount}x" : ""));
        Assert.Equal(expected.Order(), revealed);
        // What was won reads apart from what was not.
        Assert.All(order.Take(loss), item => Assert.Equal(1, item.winningsAlpha));
        Assert.All(order.Skip(loss + 1), item => Assert.InRange(item.winningsAlpha, 0.3f, 0.7f));

        // RichGame leaves at least one entry after the loss, so the last item was never tapped in
        // the loop. A tap on it now must not change the payout: 100 for the bet goes off, the
        // award comes on, and nothing else.
        game.Click(order[^1]);
        game.RunUntilIdle();
        Assert.Equal(100_000 - 100 + Play.Awarded(spin), game.Coins);
        Assert.False(Gulch.Playing(game));
        Assert.Null(Gulch.Game);
        // What is reported is every "Credits" result that the engine drew, whatever the multiplier showed.
        var credits = game.Machine.Config.FindFeature<PickRandomFeature>()!.PickRandomFeatureResourceResults
            .Where(result => result.Name == "Credits").Aggregate(0UL, (sum, result) => sum + (ulong)result.Count);
        var logged = Assert.Single(telemetry.Data("bonus_game_win"));
        Assert.Equal(("Picker", "Boomtown Gulch", credits),
            ((string?)logged["game_type"], (string?)logged["machine"], (ulong)logged["winnings"]!));
    }

    [Fact]
    public void A_slam_from_the_spin_on_never_passes_over_the_game_and_the_popup_stays_through_close_all()
    {
        using var game = GameDriver.InMachine(Gulch.Name, coins: 100_000);
        var spin = game.Start(spin => Gulch.Starts(spin, "Bonus"));
        // Skips every 0.1 seconds for at most 4 seconds, and stops as soon as the game exists. The
        // skip below then hits the open picker as well.
        for (var i = 0; i < 40 && Gulch.Game is null; i++)
        {
            game.Run(0.1f);
            game.Machine.Skip();
        }
        var picker = Gulch.WaitForPicks(game);
        game.Machine.Skip();
        game.Run(0.5f);
        // Half a second after that skip, the operation must still be the one presented and the
        // spin still under way.
        Assert.True(game.Presents<MiniGameOperation>() && Play.Slots.spinning);

        // Another popup makes every other one give way; the game's stays, or its spin would never end.
        PopupManager.instance.openPopup<Popup>(PopupId.SETTINGS, popup => popup.show(true));
        game.Run(1);
        Assert.Same(picker, Gulch.Game);
        PopupManager.instance.closePopup<Popup>(PopupId.SETTINGS);

        PlayOut(game, picker);
        game.RunUntilIdle();
        Assert.Equal(100_000 - 100 + Play.Awarded(spin), game.Coins);
    }

    [Fact]
    public void Each_game_comes_in_a_popup_of_its_own_and_the_special_one_in_its_own_template()
    {
        using var game = GameDriver.InMachine(Gulch.Name, coins: 100_000);
        game.Start(spin => Gulch.Starts(spin, "Bonus"));
        var first = Gulch.WaitForPicks(game);
        var popup = PopupManager.instance.getOpenPopup<MiniGamePopup>(PopupId.MINI_GAME)!;
        PlayOut(game, first);
        game.RunUntilIdle();
        // The reference was taken while the popup was open, so this shows that the first game's
        // popup itself is gone, not merely closed, before the second spin starts.
        Assert.False(popup.Exists());

        game.Start(spin => Gulch.Starts(spin, "SBonus"));
        game.RunUntil(() => game.Shows("SPECIAL BONUS"));
        game.Run(0.6f);
        game.Screenshot("minigames/pick-special-banner");
        var special = Gulch.WaitForPicks(game);
        Assert.NotSame(first, special);
        Assert.Equal(Gulch.Picks(game).Count, special.items.Count);
        Assert.True(game.Shows("MINE CART BONUS"));
        // The second picker starts from zero and carries nothing over from the first game, which
        // was played to its end in the same session.
        Assert.Equal(0UL, special.currentWinnings);
        game.Photograph("minigames/pick-special");
        PlayOut(game, special);
        game.RunUntil(() => game.Shows("BONUS WIN"));
        game.Run(1.2f);
        game.Screenshot("minigames/pick-rewards");
        game.RunUntilIdle();
    }

    [Fact]
    public void A_spin_with_two_triggers_plays_the_game_of_the_first_once()
    {
        using var game = GameDriver.InMachine(Gulch.Name, coins: 100_000);
        var engine = game.Machine.machineEngine;
        // The sequence is lazy: the engine spins only until the first special trigger turns up,
        // and First throws if 100,000 spins bring none.
        var special = Enumerable.Range(0, 100_000).Select(_ => engine.Spin(Play.Slots.CurrentBet, null))
            .First(spin => Gulch.Starts(spin, "SBonus")).Result.Winnings.Find(winning => winning.Payout.RewardType == "SBonus")!;
        // The special winning is appended before the click that plays the forced spin, so the
        // result holds both triggers and the ordinary one stands first.
        var spin = game.ForceSpin(spin => Gulch.Starts(spin, "Bonus"));
        spin.Result.Winnings.Add(special);
        game.Click("Spin");
        var picker = Gulch.WaitForPicks(game);
        Assert.True(game.Shows("PICK A PAN"));
        Assert.Equal(Gulch.Picks(game).Count, picker.items.Count);
        PlayOut(game, picker);
        game.RunUntilIdle();
        Assert.Single(game.Sounds, sound => sound == "pick_intro");
        Assert.DoesNotContain("SPECIAL BONUS", game.Texts);
    }

    [Fact]
    public void A_game_set_to_keep_its_secrets_leaves_the_items_not_picked_unpicked_at_the_end()
    {
        using var game = GameDriver.InMachine(Gulch.Name, coins: 100_000);
        // The setting is changed before the spin starts, so the picker opens with it in place.
        Gulch.ChangePickGame(game, """{"showUnpickedResults": false}""");
        game.Start(spin => Gulch.Starts(spin, "Bonus"));
        var picker = Gulch.WaitForPicks(game);
        PlayOut(game, picker);
        game.Run(0.5f);
        var left = picker.items.Where(item => item.shownView == "Unpicked").ToList();
        // The untouched items are the whole board less the taps up to and including the loss. With
        // 12 items and the loss at index 4, five are tapped and 7 stay. NotEmpty rejects a draw
        // whose loss comes last, where the test would prove nothing.
        Assert.Equal(picker.items.Count - Gulch.Picks(game).FindIndex(pick => !pick.winner) - 1, left.Count);
        Assert.NotEmpty(left);
        game.RunUntilIdle();
    }

    /// <summary>Taps until the game is over, and lets it end.</summary>
    static void PlayOut(GameDriver game, PickerMiniGame picker)
    {
        // Takes the first item that still accepts a tap, so the board is played from its near end.
        // First throws if the game is not complete and no item accepts one.
        while (!picker.miniGameComplete)
        {
            game.Click(picker.items.First(item => item.interactable));
            game.Run(0.2f);
        }
    }

    /// <summary>
    /// The boundary lies between 9 and 10: a prize of 10 gives "Big correct" when picked and
    /// "Result big correct" when revealed, a prize of 9 gives "Correct", and a loss gives
    /// "Incorrect".
    /// </summary>
    static string View(MiniGameItemContext pick, bool result)
    {
        var kind = pick.winner ? pick.itemAmount > 9 ? "big correct" : "correct" : "incorrect";
        return result ? "Result " + kind : char.ToUpperInvariant(kind[0]) + kind[1..];
    }
}
