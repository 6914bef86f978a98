/*
 * Breaks a copied machine in one way at a time and checks that the build gives the one error
 * expected. Each name from Breaks becomes a test row; the test looks up its action, applies it to
 * a fresh copy and leaves the build and the comparison to MachineCopy.AssertBreaks. The lightning
 * has a rule of its own and so a separate test.
 */
using System.Text.Json.Nodes;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>The rules of locked-reel respins and their lightning, broken once in a copy of Thunder Mesa, which keeps them.</summary>
public sealed class LockedReelRuleTests : IDisposable
{
    /// <summary>
    /// AssertBreaks finds the rule by these first words, so exactly one rule may begin with them.
    /// </summary>
    private const string Rule = "locked-reel respins hold reel 1";

    /// <summary>
    /// Says is a part of the expected reason, and Break the change that causes it. Reels count from
    /// 0: the mask 0:1:0 locks reel 1, so 1:0:0 locks reel 0 and breaks the rule. At speed 100 a
    /// reel needs 0.285 s, more than the 0.25 s between stops. A row must break nothing else, since
    /// AssertBreaks accepts a single error.
    /// </summary>
    private static readonly Dictionary<string, (string Says, Action<MachineCopy> Break)> Breaks = new()
    {
        ["the sheet locks another reel"] = ("_lockreel locks the reels 1:0:0, not reel 1 alone",
            copy => copy.Line("Main/_lockreel", "0:1:0", "1:0:0")),
        ["the respins wait for a symbol"] = ("_lockreel ends its respins untilsymbol",
            copy => copy.Line("Main/_lockreel", "End Condition\n0:1:0,untilwin", "End Condition,End Symbol\n0:1:0,untilsymbol,Seven")),
        ["an operation holds another reel"] = ("LockReelOperation holds reel 0",
            copy => copy.Edit(machine => machine["settings"]!["LockReelOperation"]!["lockedReelIndex"] = 0)),
        ["the respins have no speed"] = ("the data sets no speed for LockReelOperation",
            copy => copy.Edit(machine => machine["settings"]!["LockReelOperation"]!.AsObject().Remove("speed"))),
        ["the respins land late"] = ("a reel of LockReelOperation lands in 0.285 s, not within the 0.25 s between its stops",
            copy => copy.Edit(machine => machine["settings"]!["LockReelOperation"]!["speed"] = 100)),
        ["respins without the sheet"] = ("\"operations\" holds LockReelOperation but sheets/Main has no _lockreel", copy =>
        {
            // The order file is rewritten along with this, because an order that still named
            // _lockreel would break the rule on order files too.
            File.Delete(copy.Sheet("Main/_lockreel"));
            File.WriteAllText(copy.OrderFile("Main"), "_mystery\n_bonuswheel\n");
        }),
        ["a scatter trigger"] = ("\"Storm,Scatter\" pays Bonus but is no line row",
            copy => copy.Line("Main/_rewards", "Storm,UnorderedLine,1,Bonus", "Storm,Scatter,1,Bonus")),
        ["a trigger beside the locked reel"] = ("Bolt of the LockedReelTrigger row lands beside reel 1",
            copy => copy.Line("Main/_reellayout", "4,Thunderbird,2,Bolt,", "4,Bolt,2,Bolt,")),
        ["an ordered trigger that reel 1 need not show"] = ("the Bonus row \"Storm:Any:Storm\" needs no symbol of its own on reel 1",
            copy => copy.Line("Main/_rewards", "Storm,UnorderedLine,1,Bonus", "Storm:Any:Storm,OrderedLine,3,Bonus")),
        ["two features on one symbol"] = ("Bolt starts 2 features",
            copy => copy.Line("Main/_rewards", "Storm,UnorderedLine,1,Bonus", "Bolt,UnorderedLine,1,Bonus")),
        ["the mystery acts first"] = ("_mystery acts before _lockreel",
            copy => File.WriteAllText(copy.OrderFile("Main"), "_mystery\n_lockreel\n_bonuswheel\n")),
    };

    private readonly MachineCopy copy = new("ThunderMesa");

    /// <summary>
    /// Only the names go to xUnit, which shows them as the rows' arguments; the actions stay in
    /// Breaks.
    /// </summary>
    public static TheoryData<string> Names => [.. Breaks.Keys];

    public void Dispose() => copy.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void A_locked_reel_machine_that_breaks_the_rule_fails_the_build_naming_what_breaks_it(string name)
    {
        var (says, breakIt) = Breaks[name];
        breakIt(copy);
        copy.AssertBreaks(Rule, says);
    }

    [Fact]
    public void A_lightning_with_more_thresholds_than_pairs_fails_the_build()
    {
        // Four thresholds stand against the three pairs of the container, so the last has no pair.
        copy.Edit(machine => machine["settings"]!["LightningBuildupOperation"]!["lightningLevelsToActivate"] = new JsonArray(3, 6, 9, 12));
        copy.AssertBreaks("the lightning has a pair", "LightningBuildupOperation has 4 lightningLevelsToActivate but its LightningBuildupContainer 3 pairs");
    }
}
