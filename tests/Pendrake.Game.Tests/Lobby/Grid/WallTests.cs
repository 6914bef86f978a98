/*
 * Checks the lobby's card wall by driving a whole simulated game: layout, scrolling, filters,
 * favorites, unlocks, event cards and the carousel. xUnit makes a new instance of the class for a
 * test case, so the game field gives it a fresh lobby and Dispose ends it. Tests usually stock
 * their own machines, act through clicks or direct calls, let simulated time pass, and then
 * compare game.Wall, the listed names in order joined by spaces. The wall changes over time, so an
 * assertion made without the Run before it would read the old state.
 */
using Pendrake.Game.Tests.Events;
using static Pendrake.Game.Tests.Lobby.Grid.TestWall;

namespace Pendrake.Game.Tests.Lobby.Grid;

public sealed class WallTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("4x3", 1200, 900)]
    [InlineData("16x9", 1600, 900)]
    [InlineData("21x9", 2100, 900)]
    public void The_first_cards_and_the_filters_are_in_reach_on_every_screen(string shape, int width, int height)
    {
        game.Resize(width, height);
        game.Run(2);
        game.Screenshot($"lobby-{shape}");
        // The control's text is also passed as the assertion message, so a failure names the one
        // that is out of reach.
        var controls = DownloadManager.instance.machines.Values.Take(4)
            .Select(machine => machine.displayName).Append("FAVORITES");
        Assert.All(controls, control => Assert.True(game.CanClick(control), control));
    }

    [Fact]
    public void A_long_wall_scrolls_by_drag_and_wheel_with_few_cards_and_a_drag_is_no_tap()
    {
        game.Stock(Ladder(30));
        var grid = Wall.lobbyCardGrid.rect;
        // The drag starts on the card of M5, which is locked, so a drag mistaken for a tap would
        // bring up its "UNLOCK AT" text.
        var start = game.Card("M5").Node.WorldPosition;
        game.Drag(start, start - new Vector2(300, 0));
        game.Run(3);
        Assert.True(grid.X < -300);
        Assert.False(game.Shows("UNLOCK AT"));
        game.Screenshot("lobby-scrolled");

        game.Wheel(-100);
        game.Run(2);
        // The position is a fraction of the way along, so 1 is the right end, where M30, the last
        // of the ladder, must be clickable.
        Assert.Equal(1, Wall.lobbyScrollRect.HorizontalPosition, 0.001);
        Assert.True(game.CanClick("M30"));
        // With 30 machines stocked, the upper bound fails a wall that makes a card for each
        // machine instead of only for those near the view.
        Assert.InRange(game.All<MachineLobbyCard>().Count(), 4, 12);
    }

    [Theory]
    [InlineData(9, 5)]
    [InlineData(10, 6)]
    public void An_even_count_leaves_a_spare_column(int cards, int columns)
    {
        // The columns are cards / 2 + 1 in whole numbers: 9 cards give 4 + 1 = 5 with one free
        // cell, and 10 give 5 + 1 = 6 with the last column empty.
        game.Stock(Ladder(cards));
        var grid = Wall.lobbyCardGrid;
        // Spacing is counted once per column, the last one included, so the width is not the usual
        // columns - 1 gaps.
        Assert.Equal(grid.padding.Horizontal + columns * (grid.singleCellSize.X + grid.XSpacing), grid.rect.Width);
    }

    [Fact]
    public void A_tall_card_skips_the_cell_under_a_single_small_one()
    {
        game.Stock(Slot("A"), new MachineContext("Tall") { size = MachineContext.LobbyCardSize.TALL_3Reel }, Slot("B"));
        var grid = Wall.lobbyCardGrid;
        // A small card in the upper row sits half a cell above the middle, and a tall one is
        // centered at 0 over both rows. Tall does not fit under A, so that cell stays empty and B
        // starts the third column.
        var top = grid.singleCellSize.Y / 2;
        Assert.Equal(
            [new(grid.ColumnX(0), top), new(grid.ColumnX(1), 0), new Vector2(grid.ColumnX(2), top)],
            grid.lobbyChildren.Select(loader => loader.rect.LocalPosition));
    }

    [Fact]
    public void Windows_decide_what_is_listed_except_under_the_vip_filter()
    {
        // This has the same window as Soon, so only showComingSoon can account for Secret being
        // left out.
        var unannounced = Window(48, 99);
        unannounced.showComingSoon = false;
        game.Stock(
            Slot("Open", window: Window(-1, 1)), Slot("Soon", window: Window(48, 99)), Slot("Far", window: Window(100, 200)),
            Slot("Over", tier: VIPTier.GOLD, window: Window(-2, -1)), Slot("Secret", window: unannounced), Slot("TinStar"));
        // Far opens too late and Over has ended. TinStar is stocked without a window and is
        // expected to be absent as well.
        Assert.Equal("Open Soon", game.Wall);

        game.Click("VIP ROOM");
        // The other filter can't be pressed straight after the click, while the wall is still
        // changing over.
        Assert.False(game.CanClick("FAVORITES"));
        game.Run(FilterSeconds);
        // Over is the only machine with a tier, and it is listed here although its window has
        // closed.
        Assert.Equal("Over", game.Wall);
    }

    [Fact]
    public void A_star_is_kept_and_filters_the_wall()
    {
        game.Run(BindSeconds);
        game.Click("FAVORITES");
        game.Run(FilterSeconds);
        Assert.True(game.Shows("NO FAVORITES YET"));
        game.Screenshot("lobby-no-favorites");
        game.Click("ALL SLOTS");
        game.Run(FilterSeconds);

        game.Click(game.Card("CherryParlor").Node.Find("Favorite")!);
        // The star lies on the card, so a press that also reached the card would have left the
        // lobby for the machine.
        Assert.Equal(GameState.MAIN_LOBBY, MainGame.instance.state);
        // After the relaunch the star can only come from what was saved, not from memory.
        game.QuitAndRelaunch();
        game.RunToLobby();
        game.Click("FAVORITES");
        game.Run(FilterSeconds);
        Assert.Equal("CherryParlor", game.Wall);
        game.Screenshot("lobby-favorites");
    }

    [Fact]
    public void The_single_filter_button_cycles_and_shows_its_filter()
    {
        Node[] icons = [new(), new(), new()];
        var button = new LobbyFilterButton(icons).Spawn();
        game.Step(2);
        // The button starts at filter 0, so three presses go through 1 and 2 and wrap around to 0.
        // After each press just the icon with the filter's number may be active.
        foreach (var expected in (int[])[1, 2, 0])
        {
            button.onClick();
            Assert.Equal(expected, (int)Wall.CurrentFilter);
            Assert.Equal([icons[expected]], icons.Where(icon => icon.Active));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scroll_from_under_a_filter_finds_the_machine_in_the_rebuilt_wall(bool byPlaceholder)
    {
        game.Stock([.. Ladder(11), Slot("Vip", tier: VIPTier.GOLD)]);
        game.Click("VIP ROOM");
        game.Run(FilterSeconds);

        string? reached = null;
        var vip = DownloadManager.instance.machines["Vip"];
        Action<LobbyCardLoader> note = loader => reached = loader.machineContext?.name;
        // The placeholder is taken from the wall as filtered, so it may not outlast the rebuild;
        // the scroll has to find Vip by its machine. Both overloads must hand the callback a
        // loader for Vip.
        if (byPlaceholder)
            Wall.scrollToMachine(Wall.lobbyCardGrid.lobbyChildren.Single(loader => loader.machineContext == vip), 1, note);
        else
            Wall.scrollToMachine(vip, 1, note);
        game.Run(2.1f);
        Assert.Equal("Vip", reached);
        Assert.True(GameDriver.IsShown(game.Card("Vip").Node));
    }

    [Fact]
    public void A_wall_rebuilt_behind_a_popup_comes_back_with_its_cards()
    {
        ErrorPopup.showMessage("Hello", "there");
        game.Run(1);
        Assert.False(Wall.showing);
        // The rebuild happens while the popup hides the wall, so the cards have to be brought back
        // when the popup closes.
        game.Rebuild();
        game.Click("OK!");
        game.Run(1.5f);
        Assert.True(game.CanClick("Cherry Parlor"));
    }

    [Fact]
    public void A_priority_unlock_is_listed_twice_and_scrolled_to_once()
    {
        game.Stock(Ladder(3));
        User.addTemporaryUnlockedMachine(
            "M3", Clock.UtcNow.AddHours(1), prioritySort: true, shouldAnimate: true, scrollIfUnlocked: false,
            TemporaryUnlockedMachineContext.UnlockMethod.MailBoxPromo);
        game.Rebuild();
        Assert.Equal("M3 M1 M2 M3", game.Wall);
        // M3 stands at indexes 0 and 3, and the machine keeps the later one, its ordinary place on
        // the ladder.
        Assert.Equal(3, DownloadManager.instance.machines["M3"].currentLobbyCardIndex);
        // The unlock was added with shouldAnimate set, and the rebuild uses it up, so a later
        // rebuild would not animate again.
        Assert.False(User.isTemporaryUnlockedMachine("M3")!.shouldAnimate);
    }

    [Fact]
    public void Events_come_first_with_the_best_sale_only_and_the_featured_machine_last()
    {
        AllowEventCards();
        var end = InHours(5);
        Feature("M2", $"'utcStartAt':1,'utcEndAt':{end}");
        TestEvents.Add(EventType.Sales, "Small", "{'_saleScalePercentage':0.25}", more: "'lobbyImageUrl':'x'");
        TestEvents.Add(EventType.Sales, "Big", "{'_saleScalePercentage':0.5}", more: "'lobbyImageUrl':'x'");
        game.Stock(Ladder(2));
        Assert.Equal("Big Featured M1 M2", game.Wall);
        // Featuring M2 also unlocks it for a time, and that unlock ends with the event.
        Assert.Equal(end, User.isTemporaryUnlockedMachine("M2")!.expirationTime);
    }

    [Theory]
    [InlineData("'minLevel':9", "", "Featured M1 M2")]
    [InlineData("'minLevel':9", "{'_showIfLocked':false}", "M1 M2")]
    [InlineData("'maxLevel':1", "", "M1 M2")]
    public void A_locked_featured_machine_shows_unless_it_hides_or_is_outgrown(string when, string payload, string wall)
    {
        AllowEventCards();
        // Level 2 is below the minLevel of 9, which leaves the machine locked but still featured
        // unless the payload says otherwise. It is above the maxLevel of 1, which drops the card.
        User.Level = 2;
        Feature("M2", when, payload);
        game.Stock(Ladder(2));
        Assert.Equal(wall, game.Wall);
    }

    [Fact]
    public void The_carousel_keeps_its_pages_and_stays_out_of_sight()
    {
        var carousel = LobbyCarousel.instance;
        EventContext[] events = [.. "abc".Select(name => TestEvents.Make(EventType.Generic, $"{name}"))];
        carousel.init(events);
        var first = game.All<CarouselCard>().First(page => page.Node.Active);
        // A second init with fewer events must destroy the pages of the first, so exactly two
        // cards are left to compare below.
        carousel.init(events[..2]);
        game.Run(LobbyCarousel.SCROLL_DELAY_SECONDS + 0.1f);
        Assert.False(first.Exists());
        Assert.Equal([false, false], game.All<CarouselCard>().Select(page => GameDriver.IsShown(page.Node)));
        // Just over one scroll delay has passed, so the carousel has moved on by one page although
        // nothing of it is seen.
        Assert.Equal(1, carousel.Node.GetAllBelow<ScrollRectSnap>().Single().currentIndex);

        game.Stock(Ladder(20));
        Wall.lobbyScrollRect.HorizontalPosition = 1;
        ErrorPopup.showMessage("Hello", "there");
        game.Run(0.5f);
        Assert.Equal((false, true), (carousel.showing, carousel.faded));
    }
}
