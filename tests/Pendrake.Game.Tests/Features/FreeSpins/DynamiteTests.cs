/*
 * Checks that a row of dynamite sticks keeps step with a series of respins: one stick leaves the
 * row for each respin, and none is thrown once the row is empty. A stick counts as thrown while
 * its sprite is disabled, so the series tests read the sprites at the moment the respin operation
 * finishes, before the row is made whole again. One test throws a stick by hand instead and
 * samples the blast at set times.
 */
using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.FreeSpins;

/// <summary>The dynamite transition, on Thunder Mesa dressed for it: its respins in free-spin dress and a row of sticks.</summary>
public sealed class DynamiteTests
{
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 4)]
    public void Each_respin_throws_one_stick_and_a_series_longer_than_the_row_throws_no_more(int sticks, int respins)
    {
        using var game = GameDriver.InMachine("ThunderMesa", coins: 1_000);
        // The sticks borrow pictures of the machine's own, as it has no dynamite of its own.
        game.Fixtures($$"""
            [{"type": "DynamiteController", "sticks": {{sticks}}, "stickArt": "symbols/bolt", "sparkArt": "mote"}, "DynamiteTransitionOperation"]
            """);
        // Replace finds the old operation by the static type of its argument or that type's direct
        // base, so the cast decides which entry of the main list gives way.
        var series = game.Replace((LockReelWithFreeSpinFeatures)game.Queue("""
            [{
              "type": "LockReelWithFreeSpinFeatures", "introTransition": "curtain", "freeSpinRewardsTransition": "respins-total",
              "introTime_preTransition": 1, "introTime_postTransition": 1, "outroTime_preTransition": 2, "timeBetweenSpins": 0.3
            }]
            """).OperationList[0]);
        game.Step();
        var dynamite = game.Machine.Node.GetAllBelow<DynamiteController>().Single();
        var title = game.Machine.Node.Find("Title")!.Get<Image>()!;
        var thrown = new List<int>();
        // The sprites have to be read inside this event, since by the end of the test they are all
        // enabled again and would show no throw.
        Play.Slots.OperationFinishedEvent.Subscribe(operation =>
        {
            if (operation == typeof(LockReelWithFreeSpinFeatures))
                thrown.AddRange(dynamite.Sticks.Index().Where(stick => !stick.Item._dynamiteSprite.Enabled).Select(stick => stick.Index));
        });
        var spin = game.Start(spin => spin.Result.AdditionalSpins.Count == respins);

        // Stops at the first throw, while the row is on show, because the hidden title and the
        // silent music hold only during the series.
        game.RunUntil(() => dynamite.SticksParent.ActiveInTree && dynamite.Sticks.Any(stick => !stick._dynamiteSprite.Enabled));
        Assert.Equal(0, title.Alpha);
        Assert.False(SoundManager.instance.isMusicPlaying());
        game.Screenshot($"machines/ThunderMesa-dynamite-{sticks}");
        game.RunUntilIdle();
        game.Run(1.5f);

        // The shorter of row and series sets the count: 5 sticks with 3 respins give 0, 1, 2, and
        // 2 sticks with 4 respins give 0, 1.
        Assert.Equal(Enumerable.Range(0, Math.Min(sticks, respins)), thrown);
        // The purse opens with 1,000 and the spin costs 100, which leaves 900 before the awards.
        Assert.Equal(900 + Play.Awarded(spin), game.Coins);
        Assert.Equal(Play.Awarded(spin), series.totalBonusCredits);
        Assert.False(dynamite.SticksParent.ActiveInTree);
        Assert.All(dynamite.Sticks, stick => Assert.True(stick._dynamiteSprite.Enabled));
        Assert.Equal(1, title.Alpha);
        // The machine's own music comes back after respins in free-spin dress.
        Assert.True(SoundManager.instance.isMusicPlaying());
    }

    [Fact]
    public void A_throw_sets_off_the_blast_as_the_stick_lands_and_the_blast_dies_down_1_5_s_after_the_throw()
    {
        using var game = GameDriver.InMachine("BoomtownGulch");
        var dynamite = game.Machine.Node.GetAllBelow<DynamiteController>().Single();
        dynamite.LaunchDynamite(0);
        List<bool> blasting = [];
        // At 0.5, 0.7, 1.4 and 1.6 s after the throw.
        foreach (var step in new[] { 0.5f, 0.2f, 0.7f, 0.2f })
        {
            game.Run(step);
            blasting.Add(dynamite.Blast.IsPlaying);
        }

        // The blast must therefore start between 0.5 and 0.7 s, and stop between 1.4 and 1.6 s.
        Assert.Equal([false, true, true, false], blasting);
    }

    [Fact]
    public void Boomtown_Gulch_throws_each_of_its_five_sticks_into_its_five_respins_with_a_sound_of_its_own()
    {
        using var game = GameDriver.InMachine("BoomtownGulch");
        var dynamite = game.Machine.Node.GetAllBelow<DynamiteController>().Single();
        var thrown = new List<int>();
        Play.Slots.OperationFinishedEvent.Subscribe(operation =>
        {
            if (operation == typeof(LockReelWithFreeSpinFeatures))
                thrown.AddRange(dynamite.Sticks.Index().Where(stick => !stick.Item._dynamiteSprite.Enabled).Select(stick => stick.Index));
        });
        var spin = game.Start(spin => spin.Result.AdditionalSpins.Count > 0);

        // Waits for the first missing stick, so that the screenshot shows a throw rather than a
        // full row.
        game.RunUntil(() => dynamite.SticksParent.ActiveInTree && dynamite.Sticks.Any(stick => !stick._dynamiteSprite.Enabled));
        game.Screenshot("machines/BoomtownGulch-dynamite");
        game.PlayToTheEnd();

        // The spin was chosen only for having respins at all, so this checks that the machine
        // gives five.
        Assert.Equal(5, spin.Result.AdditionalSpins.Count);
        Assert.Equal(Enumerable.Range(0, 5), thrown);
        Assert.Equal(5, game.Sounds.Count(sound => sound == "dynamite_throw"));
    }
}
