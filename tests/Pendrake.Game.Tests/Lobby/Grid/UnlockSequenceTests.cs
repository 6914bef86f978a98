/*
 * Checks the sequence that unveils newly opened machines when the player comes back to the lobby.
 * Most tests stock a ladder in which machine Mn opens at level n, come back through ReturnAtLevel,
 * and watch Unlocking while time runs. The wall settles first, with the cards held back, then the
 * sequence plays and input is released. The last two tests reach it through real play and a
 * purchase instead of a set level.
 */
using Pendrake.Game.Tests.Commerce;
using static Pendrake.Game.Tests.Lobby.Grid.TestWall;

namespace Pendrake.Game.Tests.Lobby.Grid;

public sealed class UnlockSequenceTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();

    /// <summary>
    /// Names the cards still in the sequence, in wall order; it is empty both before the start and
    /// after the end.
    /// </summary>
    static string Unlocking =>
        string.Join(" ", Wall.lobbyCardGrid.lobbyChildren.Where(loader => loader.unlocking)
            .Select(loader => loader.machineContext!.name));

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_machines_reached_during_a_visit_are_unlocked_one_after_the_other()
    {
        // Level 2 before the stocking makes M1 and M2 old news, so that only M3 and M4 are new at
        // level 4.
        User.Level = 2;
        game.Stock(Ladder(6));
        game.ReturnAtLevel(4);
        game.Run(1.5f);
        Assert.Equal("", Unlocking);
        // The sequence hasn't begun, but the card is already held back, so it does not show as
        // open too early.
        Assert.True(Wall.delayForUnlockAnimation("M3"));

        game.Run(1.9f);
        Assert.Equal("M3 M4", Unlocking);
        Assert.False(game.CanClick("M3"));
        // M3 finishes four seconds after the return while M4 is still in progress, which shows
        // that they take turns.
        game.Run(0.6f);
        Assert.Equal("M4", Unlocking);
        game.Screenshot("lobby-unlocking");

        game.Run(3);
        Assert.True(game.CanClick("M4") && game.CanClick("FAVORITES"));
        // M5 and M6 are the two that keep their level lock.
        Assert.Equal(2, game.Texts.Count(text => text == "LEVEL"));
    }

    [Fact]
    public void The_bars_wait_while_a_machine_loads_and_while_the_sequence_runs()
    {
        // Taps the store button and reports whether a store came up. It leaves an opened store
        // open, so the call that expects one comes last.
        bool StoreOpens()
        {
            game.Click(game.The<BuyCreditsButtonNewUI>());
            game.Run(0.3f);
            return game.All<StorePopup>().Any(store => store.active);
        }

        game.Stock(Ladder(3));
        MainGame.instance.switchState(GameState.LOADING_GAME);
        Assert.False(StoreOpens());
        game.ReturnAtLevel(3);
        game.RunUntil(() => Unlocking != "");
        Assert.False(StoreOpens());
        game.RunUntil(() => !Wall.LobbyInputDisabled);
        Assert.True(StoreOpens());
    }

    [Fact]
    public void A_rebuild_during_the_sequence_leaves_no_card_covered()
    {
        game.Stock(Ladder(3));
        game.ReturnAtLevel(3);
        // Five steps are too few for the sequence to start, so this first rebuild falls in the
        // waiting time and the one below into the sequence itself.
        game.Step(5);
        Wall.init();
        game.RunUntil(() => Unlocking != "");
        game.Rebuild();
        Assert.Equal("", Unlocking);
        // The cards are reused, so a padlock left from the broken-off sequence would still cover
        // one.
        Assert.DoesNotContain(game.All<Image>(), image => image.Node.Name.Contains("padlock") && GameDriver.IsShown(image.Node));
        Assert.True(game.CanClick("M2"));
    }

    [Fact]
    public void Rebuilds_while_the_wall_settles_make_it_wait_a_second_after_the_last_one()
    {
        game.Stock(Ladder(3));
        game.ReturnAtLevel(3);
        game.Run(0.5f);
        Wall.init();
        // This is 1.7 seconds after the return but only 1.2 after the rebuild, and nothing may
        // have started; one second later both cards are playing.
        game.Run(1.2f);
        Assert.Equal("", Unlocking);
        game.Run(1);
        Assert.Equal("M2 M3", Unlocking);
    }

    [Fact]
    public void A_collection_that_is_emptied_before_the_sequence_starts_plays_nothing()
    {
        game.Stock(Ladder(3));
        game.ReturnAtLevel(3);
        game.Run(1.5f);
        // Dropping back to level 1 leaves nothing newly opened when the cards are collected again,
        // and the start that was already due must then neither play nor keep the input blocked.
        User.Level = 1;
        Wall.LoadUpUnlockedLobbyCards();
        game.Run(2);
        Assert.Equal("", Unlocking);
        Assert.False(Wall.LobbyInputDisabled);
    }

    /// <summary>
    /// From level 1, level 6 opens five machines and level 9 opens eight. Half a second after the
    /// tap the five are all still waiting, while the eight have already lost M2 and M3.
    /// </summary>
    [Theory]
    [InlineData(6, "M2 M3 M4 M5 M6")]
    [InlineData(9, "M4 M5 M6 M7 M8 M9")]
    public void A_tap_hurries_a_sequence_of_six_or_more(int level, string left)
    {
        game.Stock(Ladder(12));
        game.ReturnAtLevel(level);
        game.RunUntil(() => Unlocking != "");
        game.ClickAt(Vector2.Zero);
        game.Run(0.5f);
        Assert.Equal(left, Unlocking);
        game.Run(2.8f);
        // For nine the hurried sequence must be over and the input free; for six the same
        // condition must still be false.
        Assert.Equal(level == 9, Unlocking == "" && !Wall.LobbyInputDisabled);
    }

    [Fact]
    public void A_featured_card_in_range_is_celebrated_in_place_of_the_machines()
    {
        AllowEventCards();
        // The event is added before Stock, whose rebuild gives it a card.
        Feature("M6", "'minLevel':3");
        game.Stock(Ladder(6));
        game.ReturnAtLevel(3);
        Assert.True(Wall.MachinesAreUnlocked);
        // M2 also opens at level 3 but is not held back, because the featured card takes the
        // celebration.
        Assert.False(Wall.delayForUnlockAnimation("M2"));
    }

    [Fact]
    public void An_unlock_of_all_machines_plays_once_and_ends_for_a_machine_that_is_earned()
    {
        game.Stock(Ladder(3));
        Events.TestEvents.Add(EventType.FullGameUnlock, when: $"'utcStartAt':1,'utcEndAt':{InHours(9)}");
        // The player is at level 1, so the unlock reaches M2 and M3; M1 is open already.
        User.setAllMachinesToUnlock(Clock.UtcNow.AddHours(1), prioritySort: false, shouldAnimate: true);
        Wall.init();
        game.RunUntil(() => Unlocking == "M2 M3", seconds: 3);
        game.Run(10);
        // The unlock was asked for one hour, but with the nine-hour event running it must last
        // beyond eight.
        Assert.True(User.isTemporaryLocalUnlockedMachine("M3")!.expirationTime > InHours(8));

        game.ReturnAtLevel(2);
        // Level 2 earns M2 for good, so its temporary unlock goes, M3 keeps its own, and nothing
        // is left to celebrate.
        Assert.False(Wall.MachinesAreUnlocked);
        Assert.Equal(["M3"], User.LocalAllUnlockedMachines.Select(unlock => unlock.name));
    }

    [Fact]
    public void A_level_reached_in_a_machine_unveils_the_card_it_opens_on_the_way_back()
    {
        game.EnterMachine("CherryParlor");
        // One point short of level 3, so the experience from a single spin carries the player
        // over.
        User.Experience = User.requiredXpByLevel(3) - 1;
        game.Click("Spin");
        game.RunUntilIdle();
        game.Click("LOBBY");
        game.RunUntil(() => Unlocking == "ScarabSands", seconds: 4);
        game.Run(0.8f);
        game.Screenshot("unlock-sequence");
        game.Run(0.9f);
        game.RunUntil(() => Unlocking == "" && !Wall.delayForUnlockAnimation("ScarabSands"), seconds: 3);
        Assert.True(game.CanClick("Scarab Sands") || Wall.LobbyInputDisabled);
    }

    [Fact]
    public void A_tier_bought_in_the_lobby_unveils_its_machine_and_leaves_no_lock_or_badge_on_the_card()
    {
        game.EnterMachine("CherryParlor");
        game.PressBack();
        game.Run(6);
        game.ClickAndSettle("VIP");
        game.Click("Join");
        game.ConfirmPurchase();
        game.Collect();
        game.RunUntil(() => game.Shows("...of 2,000"));
        game.Run(1);
        game.Click("Close");
        game.RunUntil(() => Unlocking == "MidnightMasque", seconds: 4);
        // An empty sequence alone is not enough, since the input may be released later than the
        // last card.
        game.RunUntil(() => Unlocking == "" && !Wall.LobbyInputDisabled, seconds: 8);

        var card = game.Card("MidnightMasque");
        // The gold tier's machine still asks for its tier; the silver one asks for nothing.
        Assert.DoesNotContain(card.Node.GetAllBelow<Label>(),
            label => label.PlainText is "LEVEL" or "UNLOCK AT VIP" && GameDriver.IsShown(label.Node));
        game.Screenshot("vip-card-after-tier-up");
    }
}
