/*
 * Plays the wheel bonuses in a driven game and checks them against the slice the engine chose,
 * which Feature gives as LandingIndex. Tidewater's stage wheel sits in a BonusPopup and is reached
 * through StagePopup and StageWheel. The plain wheel sits in a BonusWheelPopup, reached through
 * PlainPopup; Thunder Mesa brings one, and UsePlainWheel puts one into Tidewater. A played wheel
 * goes through a fixed order: popup open, wheel interactable, spin, complete panel, popup gone.
 * Some tests skip the spin and drive a wheel, a panel or a display directly.
 */
using Pendrake.Engine.Evaluation;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.Wheel;
using Pendrake.Game.Lobby.Bars;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.UI;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.Wheel;

public sealed class WheelTests
{
    const string Tidewater = "Tidewater";
    const ulong Coins = 100_000;
    const ulong Bet = 100;
    /// <summary>
    /// Seconds of game time that the plain wheel gets to slide in and show its prompt before a test
    /// plays it. Where the exact moment does not matter, the tests also wait for interactable.
    /// </summary>
    const float IntroAndPrompt = 1.3f;

    /// <summary>
    /// Fits Tidewater, where the payout carries the bonus mark. The Thunder Mesa tests look for a
    /// BonusWinning instead.
    /// </summary>
    static bool WinsTheWheel(Spin spin) => spin.Result.Winnings.Exists(winning => winning.Payout.IsBonus);

    /// <summary>
    /// Looked up anew at each use and null while no such popup is open, so it can serve as the
    /// condition of a wait.
    /// </summary>
    static BonusPopup? StagePopup => PopupManager.instance.getOpenPopup<BonusPopup>(PopupId.BONUS_POPUP);

    /// <summary>
    /// Needs an open stage popup whose controller is already set; wait for StagePopup first, or
    /// this throws.
    /// </summary>
    static Tidewater_BonusSpinWheel StageWheel => ((Tidewater_BonusStageController)StagePopup!.bonusStageController!).bonusSpinWheel;

    static BonusWheelFeature Feature(GameDriver game) => game.Machine.Config.FindFeature<BonusWheelFeature>()!;

    [Fact]
    public void Tidewaters_wheel_plays_from_a_spin_stops_on_the_engines_slice_and_its_prize_is_what_each_shell_pays()
    {
        using var game = GameDriver.InMachine(Tidewater, Coins, Bet);
        var spin = game.Start(WinsTheWheel);
        // Taken before the wheel is played: the win is already settled in the spin, and the
        // balance at the end must match it whatever the wheel does on screen.
        var awarded = Play.Awarded(spin);
        game.RunUntil(() => StagePopup is not null);
        var wheel = StageWheel;
        game.Run(0.5f);
        game.Screenshot("wheel/tidewater-intro");

        // The intro and the prompt take no spin.
        game.Click("Spin");
        Assert.False(wheel.spinning);
        game.RunUntil(() => wheel.interactable);
        game.Run(0.6f);
        // The slow idle turn runs while the wheel waits and must stop at the press, so that only
        // the spin moves the wheel.
        Assert.True(wheel.idleRotateUpdateComponent.Enabled);
        game.Click("Spin");
        Assert.True(wheel.spinning);
        Assert.False(wheel.idleRotateUpdateComponent.Enabled);
        game.Run(1.5f);
        game.Screenshot("wheel/tidewater-spin");

        game.RunUntil(() => wheel.completePanel.Node.ActiveInTree);
        var landing = Feature(game).LandingIndex;
        Assert.Equal(landing, wheel.rewardIndex);
        // The slice's coins, on one line, stand on the panel at their full size.
        var sliceText = wheel.completePanel.wheelSliceText!;
        Assert.Equal(BonusSpinWheelItem.Coins(wheel.wheelContext.slices[landing].amount), sliceText.Text);
        Assert.Equal(sliceText.FontSize, sliceText.FittedFontSize);
        AssertStopsOn(wheel, landing);
        game.Run(1);
        game.Photograph("wheel/tidewater-result");
        var shells = wheel.customWheel.customSlices;
        // On the result, the other shells have faded out completely and only the landed one stays
        // visible.
        Assert.All(shells.Where((_, i) => i != landing), shell => Assert.Equal(0, shell.canvasGroup.Alpha));
        Assert.Equal(1, shells[landing].canvasGroup.Alpha);

        var display = game.The<TidewaterDynamicScatterDisplay>();
        game.RunUntil(() => display.Node.ActiveInTree);
        var multiplier = wheel.wheelContext.slices[landing].amount;
        // Single also proves that the wheel was reported only once. The values are compared in
        // order, the reward type before the multiplier.
        Assert.Equal(["SCATTER_AMOUNT_REPLACEMENT", $"{multiplier}"], Assert.Single(game.AnalyticsEvents("bonus_wheel")).Values);
        Assert.Equal(multiplier, spin.DynamicAmountFromFeature);
        // The slice holds a multiplier, not coins: at the bet of 100, a slice of 25 must read as
        // 2,500.
        Assert.Equal(((long)(multiplier * Bet)).ToString("n0"), display.amountText.Text);
        game.Run(6);
        game.Screenshot("wheel/tidewater-free-spins");
        game.RunUntilIdle();

        Assert.False(display.Node.ActiveInTree);
        Assert.Equal(Coins - Bet + awarded, game.Coins);
        // Asks for loaded popups, not only open ones, so a popup that was closed but kept would
        // fail here.
        Assert.Null(PopupManager.instance.getLoadedPopup<BonusPopup>(PopupId.BONUS_POPUP));
    }

    [Fact]
    public void Slams_pass_over_neither_the_wheel_nor_its_popup_and_the_spin_ends_once_the_wheel_has_shown()
    {
        using var game = GameDriver.InMachine(Tidewater, Coins, Bet);
        var button = game.The<SpinButton>();
        game.Start(WinsTheWheel);
        game.RunUntil(() => game.Presents<BonusWheelOperationWithNewPopup>());
        // Twelve presses 0.25 seconds apart keep slamming the machine's own button for 3 seconds
        // after the wheel's operation has begun. The button is held as an object, because the name
        // Spin also fits the wheel's button.
        for (var slams = 0; slams < 12; slams++)
        {
            game.Click(button);
            game.Run(0.25f);
        }
        game.RunUntil(() => StagePopup is not null);
        Assert.True(game.Presents<BonusWheelOperationWithNewPopup>());

        PlayStageWheel(game);
        game.RunUntil(() => !game.Presents<BonusWheelOperationWithNewPopup>());
        Assert.Null(StagePopup);
        // The operation ends with its popup closed while the machine still counts as spinning, so
        // the rest of the spin can follow the wheel.
        Assert.True(Play.Slots.spinning);
    }

    [Fact]
    public void Each_wheel_gets_a_popup_of_its_own_and_opening_another_popup_leaves_it_open()
    {
        using var game = GameDriver.InMachine(Tidewater, Coins, Bet);
        // Keeps both popups so that the second can be compared with the first after both are gone.
        var popups = new List<BonusPopup>();
        for (var round = 0; round < 2; round++)
        {
            game.Start(WinsTheWheel);
            game.RunUntil(() => StagePopup is not null);
            var popup = StagePopup!;
            popups.Add(popup);
            game.Run(0.5f);
            Assert.Equal(1, popup.canvasGroup.Alpha);
            // A new popup must hold exactly one stage, not a second one next to it.
            Assert.Single(popup.mainPanel.Children, child => child.Get<BonusStageController>() is not null);

            // Another popup's opening closes every popup that lacks the mark that keeps it.
            PopupManager.instance.openPopup<Popup>(PopupId.SETTINGS, other => other.show(true));
            game.Run(1);
            Assert.Same(popup, StagePopup);
            Assert.Equal(PopupState.Open, popup.state);
            PopupManager.instance.closePopup(PopupManager.instance.getOpenPopup<Popup>(PopupId.SETTINGS));

            PlayStageWheel(game);
            game.RunUntilIdle();
            Assert.Null(PopupManager.instance.getLoadedPopup<BonusPopup>(PopupId.BONUS_POPUP));
            // Checked within the round, so the next spin starts with no trace of this popup.
            Assert.False(popup.Exists());
        }
        Assert.NotSame(popups[0], popups[1]);
    }

    [Fact]
    public void The_plain_wheel_stops_on_the_engines_slice_after_a_tap_and_after_a_flick_and_pays_with_the_spin()
    {
        using var game = GameDriver.InMachine(Tidewater, Coins, Bet);
        // Swapped in once, before the first spin, and used by both rounds.
        var operation = UsePlainWheel(game);
        foreach (var flick in new[] { false, true })
        {
            // Without the offset inside the slice, a tap stops the slice's centre right under the pointer.
            operation.bonusSpinWheel!.varyEndAngle = flick;
            // Read in each round, since the second starts from the balance that the first left
            // behind.
            var start = game.Coins;
            var spin = game.Start(WinsTheWheel);
            var awarded = Play.Awarded(spin);
            game.RunUntil(() => operation.featureActive && PlainPopup is not null);
            var wheel = PlainPopup!.wheel!;
            game.Run(0.3f);
            if (!flick)
                game.Screenshot("wheel/plain-intro");
            // The plain wheel takes a spin while it slides in, too; the player sees it once it stands still.
            game.Run(IntroAndPrompt);
            game.RunUntil(() => wheel.interactable);
            if (!flick)
            {
                // Another popup's opening leaves the wheel's popup open.
                PopupManager.instance.openPopup<Popup>(PopupId.SETTINGS, other => other.show(true));
                game.Run(1);
                Assert.Same(wheel, PlainPopup?.wheel);
                PopupManager.instance.closePopup(PopupManager.instance.getOpenPopup<Popup>(PopupId.SETTINGS));
                game.Run(0.5f);
            }
            if (flick)
            {
                var centre = wheel.dragReferenceRect!.WorldBounds.Centre;
                Flick(game, centre);
                // The flick launches with direction -1 and the tap below with 1, so the two rounds
                // cover both ways of turning.
                Assert.Equal(-1, wheel.velocityDirection);
            }
            else
            {
                wheel.clickSpinsClockwise = true;
                game.Click("Spin");
                Assert.Equal(1, wheel.velocityDirection);
            }
            Assert.True(wheel.spinning);
            game.Run(1);
            if (!flick)
                game.Screenshot("wheel/plain-spin");
            game.RunUntil(() => wheel.completePanel.Node.ActiveInTree);
            // A tap must land within 0.01 degrees of the slice's centre. After a flick the end
            // angle varies inside the slice, so half a slice is allowed, 22.5 degrees for slices
            // of 45.
            AssertStopsOn(wheel, Feature(game).LandingIndex, within: flick ? wheel.degreesPerSlice / 2 : 0.01f);
            if (!flick)
                game.Photograph("wheel/plain-result");
            game.RunUntilIdle();
            Assert.Equal(start - Bet + awarded, game.Coins);
            Assert.Null(PopupManager.instance.getLoadedPopup<BonusWheelPopup>(PopupId.BONUS_WHEEL));
        }
    }

    /// <summary>Thunder Mesa's own wheel of credits, the plain one, as its description builds it.</summary>
    [Fact]
    public void Thunder_Mesas_credits_wheel_opens_from_a_spin_turns_for_a_tap_and_its_coins_come_with_the_spin()
    {
        using var game = GameDriver.InMachine("ThunderMesa", Coins, Bet);
        // Credits come here as a BonusWinning, so WinsTheWheel is not the condition used.
        var spin = game.Start(spin => spin.Result.Winnings.Exists(winning => winning is BonusWinning));
        var awarded = Play.Awarded(spin);
        game.RunUntil(() => PlainPopup?.wheel is not null);
        var wheel = PlainPopup!.wheel!;
        game.Run(0.3f);
        game.Screenshot("wheel/thunder-mesa-intro");
        game.Run(IntroAndPrompt);
        // Asserted rather than waited for: 1.6 seconds after the popup has its wheel, 0.3 and then
        // 1.3, the wheel must take a spin.
        Assert.True(wheel.interactable);

        game.Click("Spin");
        Assert.True(wheel.spinning);
        game.Run(1);
        game.Screenshot("wheel/thunder-mesa-spin");
        AssertClearOfTheBars(game, wheel);
        // Remembers the window's size, because the loop checks a narrow 4:3 window and a very wide
        // one while the wheel turns, and the rest of the test needs the first size back.
        var window = (Screen.Width, Screen.Height);
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            game.Resize(width, height);
            game.Screenshot($"wheel/thunder-mesa-spin-{width}x{height}");
            AssertClearOfTheBars(game, wheel);
        }
        game.Resize(window.Width, window.Height);
        game.RunUntil(() => wheel.completePanel.Node.ActiveInTree);
        var landing = Feature(game).LandingIndex;
        AssertStopsOn(wheel, landing);
        game.Run(0.6f);
        game.Screenshot("wheel/thunder-mesa-result");
        var slice = wheel.wheelContext.slices[landing];
        Assert.Equal(BonusSpinRewardType.CREDITS, slice.rewardType);
        // The total is the slice's multiplier times the bet, cut to whole coins and written with
        // group separators.
        Assert.Equal(((long)(slice.amount * Bet)).ToString("n0"), wheel.completePanel.totalResultText!.Text);

        game.RunUntilIdle();
        Assert.Equal(Coins - Bet + awarded, game.Coins);
        Assert.Null(PopupManager.instance.getLoadedPopup<BonusWheelPopup>(PopupId.BONUS_WHEEL));
    }

    /// <summary>Both wheel popups stay through close-all, so the operation that opened one closes it when its machine goes away.</summary>
    [Theory]
    [InlineData("ThunderMesa")]
    [InlineData(Tidewater)]
    public void A_machine_that_goes_away_during_its_wheel_takes_the_wheels_popup_along(string machine)
    {
        using var game = GameDriver.InMachine(machine, Coins, Bet);
        // The condition depends on the machine, since the two mark their wheel wins differently.
        game.Start(spin => spin.Result.Winnings.Exists(winning => machine == Tidewater ? winning.Payout.IsBonus : winning is BonusWinning));
        // WheelPopup matches the popup of either machine, so the same wait and the same checks
        // serve both cases.
        game.RunUntil(() => PopupManager.instance.openPopups.OfType<WheelPopup>().Any());
        game.Run(1);

        SlotGame.instance.reset();
        // One step after the reset is all the cleanup gets, and the popup must then be neither
        // open nor loaded.
        game.Step();
        Assert.Empty(PopupManager.instance.openPopups.OfType<WheelPopup>());
        Assert.Empty(PopupManager.instance.loadedPopups.OfType<WheelPopup>());
    }

    /// <summary>
    /// The wheel turns only for the player; the random player's spin press, which goes for whatever reachable control is
    /// called Spin, finds the wheel's button above the machine's.
    /// </summary>
    [Fact]
    public void A_wheel_left_alone_waits_for_its_spin_button_which_is_the_only_spin_control_in_reach()
    {
        using var game = GameDriver.InMachine(Tidewater, Coins, Bet);
        var spin = game.Start(WinsTheWheel);
        game.RunUntil(() => StagePopup is not null);
        var wheel = StageWheel;
        game.RunUntil(() => wheel.interactable);
        // Half a minute without input: the wheel must not start by itself, and the spin must not
        // end without it.
        game.Run(30);
        Assert.False(wheel.spinning);
        Assert.True(Play.Slots.spinning);

        // Several controls may carry the name Spin; the check is that just one of them can be
        // reached, and that it belongs to the wheel.
        var reachable = Assert.Single(GameDriver.Controls(), control => control.Name == "Spin" && game.IsReachable(control));
        Assert.True(reachable.IsWithin(wheel.Node));
        // Clicks at a position instead of on a control, so the press lands on whatever lies on top
        // there, as a player's would.
        game.ClickAt(reachable.WorldBounds.Centre);
        Assert.True(wheel.spinning);
        game.RunUntilIdle();
        Assert.Equal(Coins - Bet + Play.Awarded(spin), game.Coins);
    }

    [Fact]
    public void The_plain_wheel_ticks_once_for_each_slice_that_passes_its_pointer_and_logs_its_credits_once()
    {
        const string Tick = "bonus_wheel_tick";
        using var game = GameDriver.InMachine(Tidewater, Coins, Bet);
        UsePlainWheel(game);
        game.Start(WinsTheWheel);
        game.RunUntil(() => PlainPopup?.wheel is not null);
        var wheel = PlainPopup!.wheel!;
        game.Run(IntroAndPrompt);
        game.RunUntil(() => wheel.interactable);

        var (turned, last, watching) = (0f, wheel.angle, true);
        // Sums the turn step by step, because the angle alone does not tell how many full rounds
        // were made.
        game.Stepped += () =>
        {
            if (!watching)
                return;
            // Takes the shorter way round between two angles, so passing zero does not count as
            // almost a full turn. From 350 to 5 the difference is -345; adding 540 gives 195, and
            // taking off 180 leaves 15. This holds as long as one step turns the wheel by less
            // than 180 degrees.
            turned += Math.Abs((wheel.angle - last + 540) % 360 - 180);
            last = wheel.angle;
        };
        // Ticks from before the press are counted separately, since the turn that the press causes
        // is what the sum is compared with.
        var ticksBefore = game.Sounds.Count(sound => sound == Tick);
        game.Click("Spin");
        game.RunUntil(() => wheel.completePanel.Node.ActiveInTree);
        // The handler stays attached but adds nothing more, so movement after the landing cannot
        // spoil the sum.
        watching = false;

        var ticks = game.Sounds.Count(sound => sound == Tick) - ticksBefore;
        // Where in a slice the turn begins decides whether one more edge is passed, hence the
        // margin of one. A turn of 1,000 degrees over slices of 45 makes 22.2, which allows 22 or
        // 23 ticks.
        Assert.InRange(ticks, turned / wheel.degreesPerSlice - 1, turned / wheel.degreesPerSlice + 1);
        game.RunUntilIdle();
        var slice = wheel.wheelContext.slices[Feature(game).LandingIndex];
        Assert.Equal(["CREDITS", $"{slice.amount}"], Assert.Single(game.AnalyticsEvents("bonus_wheel")).Values);
    }

    [Fact]
    public void The_plain_wheel_writes_an_amount_upright_over_a_smaller_x()
    {
        using var bench = GameDriver.OnBench();
        // Each character takes a line of its own, the decimal point included, so 12.5 needs four
        // lines before the X.
        Assert.Equal("1\n2\n.\n5\n<size=80%>X", new BonusSpinWheel().getSliceText(12.5));
    }

    [Fact]
    public void The_plain_wheel_of_sixteen_slices_lands_on_the_slice_it_is_given()
    {
        using var game = GameDriver.InMachine(Tidewater, Coins, Bet);
        var template = UsePlainWheel(game).bonusSpinWheel!;
        // Sixteen slices of 22.5 degrees fill the circle. The template is changed before it is
        // instantiated below.
        template.degreesPerSlice = 22.5f;
        template.sliceColors = ["#6a2bd9", "#1c8cff", "#ffd23e", "#ff5c8a"];
        // Opens the popup without a spin, so the wheel gets its slices and its landing slice from
        // the test and not from the engine.
        PopupManager.instance.openPopup<BonusWheelPopup>(PopupId.BONUS_WHEEL, popup => popup.show(true));
        game.RunUntil(() => PlainPopup is not null);
        var popup = PlainPopup!;
        var amounts = new[] { 1, 2, 3, 5, 10, 2, 4, 20, 1, 3, 5, 50, 2, 4, 8, 100 };
        // Every slice gets the same chance, one sixteenth, but the landing does not depend on it:
        // the index is handed to init.
        var context = new BonusSpinWheelContext(
            [.. amounts.Select(amount => new BonusSpinSliceContext(BonusSpinRewardType.CREDITS, amount))],
            [.. amounts.Select(_ => 1f / amounts.Length)]);
        var wheel = popup.wheel = template.Instantiate(popup.mainPanel);
        // Index 11 is the only 50 among the amounts, so a text of 50 cannot come from another
        // slice.
        wheel.init(context, 11, popup);
        game.Run(IntroAndPrompt);
        Assert.Equal(16, wheel.wheelItems.Count);
        Assert.Equal("50x", wheel.wheelItems[11].amountText.Text);
        game.Click("Spin");
        game.Run(1);
        game.Screenshot("wheel/plain-sixteen-spin");
        game.RunUntil(() => wheel.completePanel.Node.ActiveInTree);
        AssertStopsOn(wheel, 11);
        // 50 is an even whole number, so the panel writes it without a decimal.
        Assert.Equal("50", wheel.completePanel.wheelResultText!.Text);
        // The popup has to go away by itself after the result, even though no spin is waiting for
        // it.
        game.RunUntil(() => PlainPopup is null);
    }

    /// <summary>A release is measured in radians a second and launches, clamped, in degrees a tick, as the wheels always have.</summary>
    [Theory]
    [InlineData(9.9f, false, 0, 1)]
    [InlineData(30, true, 15, 1)]
    [InlineData(-12, true, 12, -1)]
    public void A_release_launches_the_plain_wheel_only_from_its_least_speed(float speed, bool launches, float launch, int direction)
    {
        using var game = GameDriver.InMachine(Tidewater, Coins, Bet);
        var operation = UsePlainWheel(game);
        // Opens the popup straight from the feature and the template; no spin is needed to test a
        // release.
        BonusWheelPopup.open(Feature(game), operation.bonusSpinWheel!, () => { });
        game.RunUntil(() => PlainPopup?.wheel is not null);
        var wheel = PlainPopup!.wheel!;
        game.Run(IntroAndPrompt);
        wheel.onDragStart(wheel.dragReferenceRect!.WorldBounds.Centre + new Vector2(300, 0));
        // Set between the start and the end of the drag, so the release judges exactly this speed
        // and not one measured from pointer movement.
        wheel.wheelAngularVelocity = speed;
        wheel.onDragEnd();
        // 30 is capped at 15, while -12 launches at 12 and its sign moves into the direction. 9.9
        // is too slow, so the wheel stays still, the direction stays 1 and the launch value in the
        // data is not compared.
        Assert.Equal(launches, wheel.spinning);
        Assert.Equal(direction, wheel.velocityDirection);
        if (launches)
            Assert.Equal(launch, wheel.wheelAngularVelocity);
    }

    [Fact]
    public void The_automatic_players_hook_presses_the_stage_wheel_once_it_takes_a_spin()
    {
        using var game = GameDriver.InMachine(Tidewater, Coins, Bet);
        game.Start(WinsTheWheel);
        game.RunUntil(() => StagePopup is not null);
        var stage = (Tidewater_BonusStageController)StagePopup!.bonusStageController!;
        // Called a single time, while the wheel does not take a spin yet. The wheel must still be
        // at rest a second later and must turn within 4 seconds after that, without a second call.
        stage.handleQuillonInput();
        game.Run(1);
        Assert.False(stage.bonusSpinWheel.spinning);
        game.RunUntil(() => stage.bonusSpinWheel.spinning, seconds: 4);
        Assert.True(stage.quillonInputHandled);
        game.RunUntilIdle();
    }

    [Fact]
    public void The_shells_prize_shows_the_stored_multiplier_times_the_current_bet()
    {
        using var game = GameDriver.InMachine(Tidewater, Coins, Bet);
        var display = game.The<TidewaterDynamicScatterDisplay>();
        Assert.False(display.Node.ActiveInTree);
        // A multiplier of at least 2 makes the prize differ from the bare bet, so a display that
        // forgot to multiply would fail.
        var spin = game.Start(spin => WinsTheWheel(spin) && spin.DynamicAmountFromFeature >= 2);
        PlayStageWheel(game);
        game.RunUntil(() => display.Node.ActiveInTree);
        Assert.Equal(spin.DynamicAmountFromFeature, display.DynamicScatterAmount);
        Assert.Equal(((long)(spin.DynamicAmountFromFeature * Bet)).ToString("n0"), display.amountText.Text);

        // A first call with the unchanged bet, and then one after the bet has really changed. With
        // a multiplier of 3 the text goes from 300 to 7,500.
        display.onBetChanged(Play.Slots.CurrentBet);
        Play.Slots.CurrentBet = 2_500;
        display.onBetChanged(2_500);
        Assert.Equal(((long)(spin.DynamicAmountFromFeature * 2_500)).ToString("n0"), display.amountText.Text);
        // Puts the bet back before the rest of the spin plays out.
        Play.Slots.CurrentBet = Bet;
        game.RunUntilIdle();
    }

    /// <summary>
    /// <see cref="CustomBonusWheel.getSliceFromAngle"/> with 8 slices: the last slice whose start the angle has passed.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(45, 0)]
    [InlineData(45.1f, 1)]
    [InlineData(359, 7)]
    [InlineData(-10, 0)]
    public void A_ring_of_eight_finds_the_slice_of_an_angle(float angle, int slice)
    {
        using var bench = GameDriver.OnBench();
        var ring = new CustomBonusWheel { customSlices = [.. Enumerable.Range(0, 8).Select(_ => new CustomBonusWheelSlice())] };
        ring.degreesPerSlice = 45;
        // An angle exactly on an edge still belongs to the slice before it, so 45 gives 0 and 45.1
        // gives 1. Slice 7 starts at 315, which 359 has passed. An angle of -10 has passed no
        // start and gives 0; it is not wrapped round to 350, which would give 7.
        Assert.Equal(slice, ring.getSliceFromAngle(angle));
    }

    [Theory]
    [InlineData(3, "3.0")]
    [InlineData(4, "4")]
    [InlineData(12.5, "12.5")]
    public void The_result_panel_gives_odd_whole_multipliers_a_decimal(double multiplier, string shown)
    {
        using var game = GameDriver.InMachine(Tidewater, Coins, Bet);
        var panel = Template.Build(() => BonusWheelCompletePanel.Build(Color.White), game.Machine.Node);
        // Counts the calls instead of noting one, so a second completion would show. None may come
        // within 3.4 seconds, and exactly one by 4.1 seconds.
        var completions = 0;
        panel.init(multiplier, new Image(), "", () => completions++);
        Assert.Equal(shown, panel.wheelResultText!.Text);
        Assert.Equal(((long)(Bet * multiplier)).ToString("n0"), panel.totalResultText!.Text);
        game.Run(3.4f);
        Assert.Equal(0, completions);
        game.Run(0.7f);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The plain wheel's counterpart of StagePopup. An open popup may not have its wheel yet, which
    /// is why several waits ask for the wheel and not for the popup alone.
    /// </summary>
    static BonusWheelPopup? PlainPopup => PopupManager.instance.getOpenPopup<BonusWheelPopup>(PopupId.BONUS_WHEEL);

    /// <summary>Drags round the wheel over its top, from left to right, at 20 degrees a frame, and lets go.</summary>
    static void Flick(GameDriver game, Vector2 centre)
    {
        // Maps 0 degrees to the left of the centre, 90 to the top and 180 to the right, on a
        // circle with a radius of 350.
        Vector2 On(float degrees) => centre + 350 * new Vector2(-MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));
        game.MoveTo(On(0));
        game.Press();
        // Eight moves with a step after each, so the wheel sees the pointer advance frame by frame
        // and can measure a speed. The step after the lift lets it handle the release.
        for (var degrees = 20; degrees <= 160; degrees += 20)
        {
            game.MoveTo(On(degrees));
            game.Step();
        }
        game.Lift();
        game.Step();
    }

    /// <summary>
    /// Only starts the wheel and returns while it is turning; the caller waits for whatever comes
    /// after the landing. Waiting for interactable matters, because a press during the intro is
    /// ignored.
    /// </summary>
    static void PlayStageWheel(GameDriver game)
    {
        game.RunUntil(() => StagePopup is not null);
        var wheel = StageWheel;
        game.RunUntil(() => wheel.interactable);
        game.Click("Spin");
    }

    /// <summary>The wheel, its pointer and the words it shows while it turns leave the machine's bars uncovered.</summary>
    static void AssertClearOfTheBars(GameDriver game, BonusSpinWheel wheel)
    {
        Rect[] bars = [TopNav.Instance!._mainContainer.WorldBounds, game.The<BottomNavMachine>().Node.WorldBounds];
        // Missing parts drop out through OfType and hidden ones through IsShown, so the check
        // covers only what is visible at the moment of the call. To include the words it must run
        // while the wheel turns.
        var parts = new[] { wheel.dragReferenceRect ?? wheel.wheelRect, wheel.tickerObject, wheel.spinTextExtra }
            .OfType<Node>().Where(GameDriver.IsShown);
        // Collects every overlap instead of stopping at the first, so one failure names all the
        // parts and bars involved at that window size.
        var covering = parts.SelectMany(part =>
            bars.Where(part.WorldBounds.Overlaps).Select(bar => $"{part.Name} {part.WorldBounds} over {bar}"));
        Assert.True(!covering.Any(), $"At {Screen.Width}x{Screen.Height}: " + string.Join("\n", covering));
    }

    /// <summary>The slice whose centre is nearest the wheel's zero direction, where the pointer stands.</summary>
    static void AssertStopsOn(BonusSpinWheel wheel, int slice, float? within = null)
    {
        // Measures the shorter way round from the slice's centre, which lies at its index times
        // the slice's width. For slice 0 and an angle of 359, 899 modulo 360 is 179, and less 180
        // that is -1, so the offset is 1 degree and not 359.
        var offset = Math.Abs((wheel.angle - wheel.degreesPerSlice * slice + 540) % 360 - 180);
        Assert.True(offset < (within ?? wheel.degreesPerSlice / 2), $"The wheel stopped {offset} degrees from slice {slice}.");
    }

    /// <summary>Puts the plain wheel, as a machine's description would name it, in place of Tidewater's stage.</summary>
    static BonusWheelOperation UsePlainWheel(GameDriver game)
    {
        var root = game.Machine.Node;
        var bundle = Bundle.Open(Path.Combine(App.ContentFolder, "server", "bundles", root.Name))!;
        var stage = new MachineStage(bundle, MachineDescription.Read(bundle), game.Machine, root, root, root);
        // Slices of 45 degrees make a wheel of eight. The template is built under the machine's
        // node before the operation's Init runs, and callers read bonusSpinWheel from the
        // operation only afterwards.
        var template = new BonusSpinWheel { degreesPerSlice = 45, sliceColors = ["#1fc8e8", "#ffd23e"] }.Under(root);
        template.Build(stage);
        var view = game.Machine.MachineView;
        var operation = new BonusWheelOperation().Under(root);
        var list = view.opManager.OperationList;
        // Takes the exact place of the stage's operation, so the order of the list stays as it
        // was. If the machine has no such operation, the index is -1 and the assignment throws.
        // Call this before a spin starts.
        list[list.FindIndex(entry => entry is BonusWheelOperationWithNewPopup)] = operation;
        operation.Init(view);
        return operation;
    }
}
