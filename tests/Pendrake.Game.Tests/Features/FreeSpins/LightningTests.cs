using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.FreeSpins;

public sealed class LightningTests
{
    const char Plain = 'P';
    const char Trigger = 'T';

    /// <summary>After each spin ("P" plain, "T" a locked-reel trigger), which of the three pairs are lit, lowest first.</summary>
    [Theory]
    // The third pair lit last: after the trigger all three light again, on the 4th, 7th and 10th spin.
    [InlineData("PPPPPPPPPPTPPPPPPPPPP", "000 000 000 100 100 100 110 110 110 111 000 000 000 000 100 100 100 110 110 110 111", true)]
    // The first pair lit last does not light again on the 4th spin after the trigger; the second does on the 7th.
    [InlineData("PPPPTPPPPPPP", "000 000 000 100 000 000 000 000 000 000 000 010", true)]
    // Without the flag the lights outlast the trigger spin, which lights no level although its count has passed 6.
    [InlineData("PPPPPPTP", "000 000 000 100 100 100 100 000", false)]
    public void Pairs_light_as_the_count_passes_each_threshold_and_a_trigger_starts_it_again(
        string spins, string lit, bool disableBuildUpOnFeatureWin)
    {
        using var game = GameDriver.InMachine("ThunderMesa", coins: 1_000_000);
        var lightning = game.Replace((LightningBuildupOperation)game.Queue(
            $$"""[{"type": "LightningBuildupOperation", "disableBuildUpOnFeatureWin": {{(disableBuildUpOnFeatureWin ? "true" : "false")}}}]""")
            .OperationList[0]);
        var pairs = game.Machine.Node.GetAllBelow<LightningBuildupContainer>().Single();
        string Lit() => string.Concat(pairs.leftLightningSystems.Zip(pairs.rightLightningSystems,
            (left, right) => left.Active == right.Active ? (left.Active ? '1' : '0') : '?'));

        List<string> seen = [];
        foreach (var (i, kind) in spins.Index())
        {
            var before = Lit();
            game.Start(spin => spin.Result.AdditionalSpins.Count > 0 == (kind == Trigger));
            game.Step();
            // The lights of a trigger without the flag go out as the next spin starts, before its count.
            if (i > 0 && spins[i - 1] == Trigger && !disableBuildUpOnFeatureWin)
                Assert.Equal("000", Lit());
            else
                Assert.Equal(before, Lit());
            game.RunUntilIdle();
            seen.Add(Lit());
            if (lit.Split(' ')[i] == "111" && kind == Plain)
                game.Screenshot("machines/ThunderMesa-lightning-strikes");
        }

        Assert.Equal(lit, string.Join(' ', seen));
        Assert.Equal(spins.Length - spins.LastIndexOf(Trigger) - 1, lightning.SpinCounter);
    }
}
