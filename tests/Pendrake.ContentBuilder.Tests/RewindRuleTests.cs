/*
 * Holds a table of breaks, each with the rule it violates, the text the error must hold and an
 * edit that causes it. Every test works on its own MachineCopy: one builds it untouched, and the
 * theory applies one edit and lets AssertBreaks look for the rule and the text.
 */
namespace Pendrake.ContentBuilder.Tests;

/// <summary>Each rule of a machine with rewinds and shifting symbols, broken once in a copy of Clockwork Cabaret.</summary>
public sealed class RewindRuleTests : IDisposable
{
    /// <summary>
    /// The key names the case in the test results. The texts carry numbers that follow from the
    /// edits and must change with them: the third symbol of the reel line becomes Clock, hence
    /// "reel 3", and a shift of 3 rows exceeds the 2 buffer rows.
    /// </summary>
    private static readonly Dictionary<string, (string Rule, string Says, Action<MachineCopy> Break)> Breaks = new()
    {
        ["rewinds that nothing pays"] = ("rewinds are paid", "the set Main has a _rewinds sheet, and \"operations\" does not hold",
            copy => copy.RemoveOperation("RewindOperation")),
        ["the rewind-win variant alone"] = ("rewinds are paid", "holds RewindWinOperation without RewindOperation", copy =>
        {
            // The sheet has to go together with its entry in the order file. If it stayed,
            // removing RewindOperation would repeat the case above instead of leaving
            // RewindWinOperation on its own.
            File.Delete(copy.Sheet("Main/_rewinds"));
            MachineCopy.Replace(copy.OrderFile("Main"), "_rewinds\n", "");
            copy.RemoveOperation("RewindOperation");
        }),
        ["rewinds that a slam may skip"] = ("rewinds are paid", "RewindOperation may be skipped by a slam",
            copy => copy.Operations(list => list[MachineCopy.Index(list, "RewindOperation")]!["Skippable"] = true)),
        ["a bonus symbol as the target"] = ("the rewinds' target", "the rewinds' target Bag starts Bonus",
            copy => copy.Line("Main/_rewinds", "0,2,Clock", "0,2,Bag")),
        ["a bonus line that can end in the target"] = ("no line that starts a bonus",
            "the line \"Bag,Line,2,Bonus\" can hold the target Clock on reel 3",
            copy => copy.Line("Main/_reellayout", "10,Clock,10,Dancer,10,TopHat", "10,Clock,10,Dancer,10,Clock")),
        ["shifts that never slide into place"] = ("shifting symbols are shown",
            "the set Main has a _shiftingsymbols sheet, and \"operations\" does not hold ShiftingSymbolsPostStopOperation",
            copy => copy.RemoveOperation("ShiftingSymbolsPostStopOperation")),
        ["shifts whose reels stop on the paid window"] = ("shifting symbols are shown",
            "the set Main has a _shiftingsymbols sheet, and \"operations\" does not hold ShiftingSymbolsOperation",
            copy => copy.RemoveOperation("ShiftingSymbolsOperation")),
        ["a shift past the buffer"] = ("no shift is longer", "the shift of Wild moves 3 rows, and the reels have 2 buffer rows",
            copy => copy.Line("Main/_shiftingsymbols", "Wild,multiStacks,0,", "Wild,down,3,")),
        ["a mystery wild named otherwise"] = ("mystery wilds are named", "the mystery wild \"WILDx3\" is not named like Wild2x",
            copy => copy.Line("Main/_mystery", "Mystery,Wild2x,Wild3x", "Mystery,Wild2x,WILDx3")),
    };

    /// <summary>
    /// The edits change files on disk, so each case needs a fresh copy, or its errors would mix
    /// with those of earlier cases.
    /// </summary>
    private readonly MachineCopy copy = new("ClockworkCabaret");

    /// <summary>
    /// Taken from the table, so a new entry there is tested without further change.
    /// </summary>
    public static TheoryData<string> Names => [.. Breaks.Keys];

    public void Dispose() => copy.Dispose();

    /// <summary>
    /// The control for the theory below: because the untouched copy builds without errors, an error
    /// there comes from the edit.
    /// </summary>
    [Fact]
    public void The_copy_keeps_every_rule() => Assert.Empty(copy.Shop.Build().Errors);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_folder_that_breaks_a_rule_fails_the_build_naming_the_folder_the_rule_and_the_mend(string name)
    {
        var (rule, says, breakIt) = Breaks[name];
        breakIt(copy);
        copy.AssertBreaks(rule, says);
    }
}
