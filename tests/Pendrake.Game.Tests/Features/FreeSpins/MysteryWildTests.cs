/*
 * Follows a mystery symbol from its landing to the wild that replaces it. The engine's feature
 * lists the wilds in advance, each with its reel, its place in the reel and its symbol, and the
 * tests compare the screen with that list. In one form a small reel rolls in a window over the
 * cell; in the other an effect plays there. The window is the small reel's parent node, so its
 * being active in the tree tells whether the reveal is showing.
 */
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.Reels;
using Pendrake.Game.Machine.UI;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.FreeSpins;

public sealed class MysteryWildTests
{
    const string Mesa = "ThunderMesa";
    const int MysteryReel = 1;
    const string RollingSound = "mystery_roll";

    [Fact]
    public void A_small_reel_rolls_over_the_mystery_and_the_drawn_wild_stays_in_the_reel()
    {
        using var game = GameDriver.InMachine(Mesa, coins: 1_000);
        var (wilds, small) = (Feature(game), SmallReel(game));
        // The condition ignores the spin and asks the feature, whose list is filled by the
        // engine's draw, so the list read afterwards belongs to the accepted spin.
        var spin = game.Start(_ => wilds.WildReplacements.Count > 0);
        var wild = wilds.WildReplacements[0];

        game.RunUntil(() => small.IsSpinning && small.Node.Parent!.ActiveInTree);
        // The small reel has an index of its own, three above the reel it covers: 1 + 3 = 4.
        Assert.Equal(MysteryReel + 3, small.ReelIndex);
        Assert.Contains(RollingSound, game.Sounds);
        // The cell under the window must keep the mystery until the roll is over, or the reveal
        // would give itself away.
        Assert.Equal("Mystery", game.Machine.MachineView.Reels[wild.x].GetSymbolAtIndex(wild.y)!.SymbolName);
        game.Run(0.4f);
        game.Screenshot("machines/ThunderMesa-mystery-reveal");
        game.RunUntil(() => !small.Node.Parent!.ActiveInTree);
        Assert.Equal(wild.Symbol.Name, game.Machine.MachineView.Reels[wild.x].GetSymbolAtIndex(wild.y)!.SymbolName);
        game.RunUntilIdle();

        Assert.Equal(900 + Play.Awarded(spin), game.Coins);
        Assert.Contains("mystery_reveal", game.Sounds);
    }

    [Fact]
    public void The_small_reel_comes_to_rest_on_the_drawn_wild_before_its_window_closes()
    {
        using var game = GameDriver.InMachine(Mesa, coins: 1_000);
        var (wilds, small) = (Feature(game), SmallReel(game));
        game.Start(_ => wilds.WildReplacements.Count > 0);
        var wild = wilds.WildReplacements[0];
        game.RunUntil(() => small.IsSpinning && small.Node.Parent!.ActiveInTree);

        var landed = false;
        // The handler looks at every frame and keeps what it saw. It is added only once the reel
        // is rolling, so a reel at rest before the roll cannot count as landed.
        game.Stepped += () => landed |= small.Node.Parent!.ActiveInTree && !small.IsSpinning;
        game.RunUntil(() => landed);
        game.Screenshot("machines/ThunderMesa-mystery-landed");
        game.RunUntil(() => !small.Node.Parent!.ActiveInTree);

        Assert.True(landed, "The window closed while its reel still rolled.");
        // Index 0 is the cell that the window shows, and it must match the symbol about to be
        // written to the main reel.
        Assert.Equal(wild.Symbol.Name, small.GetSymbolAtIndex(0)!.SymbolName);
        game.RunUntilIdle();
    }

    [Fact]
    public void A_slam_during_a_reveal_writes_the_wilds_at_once_and_hides_the_small_reel()
    {
        using var game = GameDriver.InMachine(Mesa, coins: 1_000);
        var (wilds, small) = (Feature(game), SmallReel(game));
        var spin = game.Start(_ => wilds.WildReplacements.Count > 0);
        game.RunUntil(() => small.IsSpinning && small.Node.Parent!.ActiveInTree);

        game.Click(game.The<SpinButton>());
        // One frame is all the slam gets: the window, the operation and the cells are checked
        // right after it.
        game.Step();

        Assert.False(small.Node.Parent!.ActiveInTree);
        Assert.False(game.Presents<MysteryWildAppearOperation>());
        // Covers the whole list, including wilds whose own reveal had not begun when the button
        // was pressed.
        Assert.All(wilds.WildReplacements, wild =>
            Assert.Equal(wild.Symbol.Name, game.Machine.MachineView.Reels[wild.x].GetSymbolAtIndex(wild.y)!.SymbolName));
        game.RunUntilIdle();
        Assert.Equal(900 + Play.Awarded(spin), game.Coins);
    }

    [Fact]
    public void The_effect_form_shows_one_effect_for_a_cell_in_every_spin_and_sounds_the_roll_once()
    {
        using var game = GameDriver.InMachine(Mesa, coins: 1_000_000);
        game.Replace((MysteryWildAppearOperation)game.Queue(
            """[{"type": "MysteryWildAppearOperation", "mysteryWildAnimation": "landing", "animationTime": 0.5}]""").OperationList[0]);
        var wilds = Feature(game);
        // A set kept across both spins, so an effect object that is used again adds nothing to it.
        var effects = new HashSet<MachineAnimationObject>();

        for (var spins = 0; spins < 2; spins++)
        {
            game.Start(_ => wilds.WildReplacements.Count > 0);
            game.RunUntil(() => game.All<MachineAnimationObject>().Any(effect => effect.IsActive && effect.Node.Name.StartsWith("landing")));
            effects.UnionWith(game.All<MachineAnimationObject>().Where(effect => effect.IsActive && effect.Node.Name.StartsWith("landing")));
            game.RunUntilIdle();
            var wild = wilds.WildReplacements[0];
            Assert.Equal(wild.Symbol.Name, game.Machine.MachineView.Reels[wild.x].GetSymbolAtIndex(wild.y)!.SymbolName);
            Assert.All(effects, effect => Assert.False(effect.IsActive));
        }

        // Two spins and still one member: the second spin played the same object instead of making
        // another.
        Assert.Single(effects);
        // Passes only if exactly one recorded sound equals this name; other sounds may be present.
        Assert.Single(game.Sounds, RollingSound);
    }

    static MysteryWildFeature Feature(GameDriver game) => game.Machine.Config.FindFeature<MysteryWildFeature>()!;

    /// <summary>
    /// Reels has a slot for each reel position and may hold null where no small reel exists, so
    /// only the mystery reel's slot is taken.
    /// </summary>
    static SlotReel SmallReel(GameDriver game) =>
        game.Machine.Node.GetAllBelow<MysteryWildReels>().Single().Reels[MysteryReel]!;
}
