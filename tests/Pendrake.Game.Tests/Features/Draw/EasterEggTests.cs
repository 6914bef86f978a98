/*
 * Checks the rare pictures that replace a normal one by chance, and the analytics event each sends
 * when it appears. A chance of 1 makes the picture certain, and a huge one rules it out in
 * practice, so both outcomes can be tested despite the randomness. The fish draw their chance
 * again at each init of the stage, the hare when it is attached.
 */
using Pendrake.Game.Features.Draw;

namespace Pendrake.Game.Tests.Features.Draw;

/// <summary>The rare pictures of the pond: a duck among the fish, a hare on the bank.</summary>
public sealed class EasterEggTests
{
    const string Event = "easter_egg";

    /// <summary>A chance that no test run ever hits.</summary>
    const int Never = 1_000_000_000;

    [Fact]
    public void At_a_chance_of_one_every_fish_shows_its_duck_logs_it_at_each_draw_and_keeps_it_after_a_miss()
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: 100_000, bet: 100);
        // The stage is made straight from its template, without a spin, so that init can be called
        // repeatedly on the same fish.
        var stage = game.The<DrawBonusStageTemplate>().Instantiate(game.Machine.MachineView.Node);
        var prizes = game.Feature().DrawBonusConfigs[0].DrawItems;
        // One credit item for each prize, all equally likely: 1/8 each with eight prizes.
        var context = new DrawBonusStageContext(
            [.. prizes.Select(item => new DrawBonusItemContext(DrawBonusRewardType.CREDITS, item.CreditAward))],
            [.. prizes.Select(_ => 1f / prizes.Count)], 0);
        Assert.Equal(8, stage.drawBonusItems.Count);

        stage.drawBonusItems.ForEach(fish => fish.easterEggChance = 1);
        stage.init(game.Operation(), context);
        stage.init(game.Operation(), context);

        // Once for each fish at each of the two draws, each under the item's key.
        var sightings = game.AnalyticsEvents(Event);
        Assert.Equal(2 * 8, sightings.Count);
        Assert.All(sightings, sighting => Assert.Equal(DrawBonusItem.documentImportantHistory(), sighting["experienced"]));
        Assert.All(stage.drawBonusItems, fish => Assert.Equal((false, true), (fish.drawItemImage.Active, fish.easterEggImage!.Active)));

        // The new chance takes effect at the next init, which copies it to currentEasterEggChance.
        stage.drawBonusItems.ForEach(fish => fish.easterEggChance = Never);
        stage.init(game.Operation(), context);
        Assert.Equal(2 * 8, game.AnalyticsEvents(Event).Count);
        Assert.All(stage.drawBonusItems, fish => Assert.Equal(Never, fish.currentEasterEggChance));
        // A miss logs nothing, but it does not bring the fish back either: a duck once shown
        // stays.
        Assert.All(stage.drawBonusItems, fish => Assert.True(fish.easterEggImage!.Active));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(Never, false)]
    public void A_hare_takes_the_place_of_its_picture_when_it_is_made_only_as_often_as_its_chance(int chance, bool seen)
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: 100_000, bet: 100);
        var (stone, hare) = (new Node("Stone"), new Node("Hare") { Active = false });
        var bank = new Node("Bank").Add(stone, hare);
        // The fields are set before attaching, because the choice is made then and no later call
        // is needed.
        bank.Attach(new LagomorphOfApril
        {
            easterEggActive = true, easterEggChance = chance, imageToReplace = stone, easterEggImage = hare,
            analyticsKey = "spotted", analyticsString = "a hare",
        });

        // Just one of the two pictures is visible, whichever way the chance falls.
        Assert.Equal((!seen, seen), (stone.Active, hare.Active));
        // analyticsKey names the event's parameter and analyticsString is its value; a miss sends
        // no event.
        Assert.Equal(seen ? ["a hare"] : [], game.AnalyticsEvents(Event).Select(sighting => sighting["spotted"]));
    }
}
