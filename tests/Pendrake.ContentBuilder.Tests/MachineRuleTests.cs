/*
 * Holds one row for each way of breaking a machine folder and checks that the build names the
 * folder, the rule and its mend. Names feeds the keys of Breaks to the theory, which applies the
 * row's action to a fresh copy of the machine and hands the rule's first words and the expected
 * text to MachineCopy.AssertBreaks. That method accepts one error only, so an action must keep
 * every other rule while it breaks its own; several make extra edits for this. The helpers at the
 * end write the sheets and settings that the actions share. A separate test shows that the
 * unbroken machines pass.
 */
using System.Text.Json.Nodes;
using Pendrake.ContentBuilder.Machines;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>Each rule of a machine folder, broken once in a copy of a good machine, and the message the build gives.</summary>
public sealed class MachineRuleTests : IDisposable
{
    // The first words of each rule.
    private const string Loads = "the sheets load";
    /// <summary>
    /// The order file must name each feature sheet of its set exactly once, and nothing else: core
    /// sheets such as _machine do not belong in it.
    /// </summary>
    private const string Listed = "each set with feature sheets";
    /// <summary>
    /// Concerns the machine's own "operations": the stop comes before the win, the one payout
    /// before the free spins, and SpinFinishedOperation is left to the game.
    /// </summary>
    private const string Order = "the list goes";
    /// <summary>
    /// Concerns the bonusOpsManager lists of the free spins, which need exactly one reset and one
    /// win operation and may not pay out.
    /// </summary>
    private const string Nested = "a nested list";
    /// <summary>
    /// A landing time is held against two limits. With 0.3 s between stops a reel has 0.85 × 0.300
    /// = 0.255 s, so 0.324 s is too long; a stopCurve of 0.300 s is too short for it as well.
    /// </summary>
    private const string Lands = "a reel lands";
    /// <summary>
    /// Both keys must be present and in order: a big win at 30 above an ultra win at 25 fails.
    /// </summary>
    private const string Thresholds = "every set sets both win thresholds";
    /// <summary>
    /// A free-spin set must match the base game in reels, rows and buffer symbols, and may have no
    /// feature sheets.
    /// </summary>
    private const string Shape = "a free-spin set has";
    /// <summary>
    /// The two wins are FreeSpin and SuperFreeSpin. The rows bring them together through the
    /// rewards, the reel strips, a symbol swap and a line win, since each can do so by itself.
    /// </summary>
    private const string Apart = "no spin may win both";
    /// <summary>
    /// The count is held against the pond's 8 fish, and a draw operation also needs its _drawbonus
    /// sheet.
    /// </summary>
    private const string Draw = "a draw has as many items";
    /// <summary>
    /// A wheel operation in the list needs a matching entry in "components".
    /// </summary>
    private const string WheelLook = "a list with a wheel";
    private const string OneBonus = "a machine whose stage wheel";
    /// <summary>
    /// One EndBonus pick must end the game, and some result must pay more than 9 bets. The row
    /// about two rocks includes a prize of 12, so that only the first condition breaks.
    /// </summary>
    private const string Picks = "a pick game ends";
    /// <summary>
    /// Each bag counts once. Bags of 1, 2 and 4 make 3, 5, 6 or 7, so the prize 3 passes and 8
    /// fails, although 4 + 4 would reach it.
    /// </summary>
    private const string Bags = "the money bags hold";
    /// <summary>
    /// Meter 0 is the top prize: it needs the highest minimum bet, and no other meter may reach
    /// more. All meters scale with the bet, and at least one is fixed, as meter 2 is with 5 for
    /// both its minimum and its maximum.
    /// </summary>
    private const string Meters = "the meters are numbered";

    /// <summary>How each row breaks the machine, and what its single error must say before the rule and the mend.</summary>
    private static readonly Dictionary<string, (string Rule, string Says, Action<MachineCopy> Break)> Breaks = new()
    {
        ["a sheet is missing"] = (Loads, "Sheet \"_rewards\" is missing from the set \"Main\"",
            copy => File.Delete(copy.Sheet("Main/_rewards"))),
        ["a free-spin sheet names no set"] = (Loads, "Freespin config does not have any sub machines setup",
            copy => copy.Line("Main/_freespin", "SubMachine\nFreeSpins\n", "SubMachine\n\n")),
        ["a set without its order file"] = (Listed,
            "sheets/Main has the feature sheets _freespin, _super_freespin, _symbolswap and no order.txt",
            copy => File.Delete(copy.OrderFile("Main"))),
        ["a feature sheet left out of the order"] = (Listed, "sheets/Main/order.txt does not name _symbolswap",
            copy => File.WriteAllText(copy.OrderFile("Main"), "_freespin\n_super_freespin\n")),
        ["the order names a sheet that is not there"] = (Listed,
            "sheets/Main/order.txt names _drawbonus, which is no feature sheet of the set",
            copy => File.AppendAllText(copy.OrderFile("Main"), "_drawbonus\n")),
        ["the order names a core sheet"] = (Listed, "sheets/FreeSpins/order.txt names _machine, which is no feature sheet",
            copy => File.WriteAllText(copy.OrderFile("FreeSpins"), "_machine\n")),
        ["the order names a sheet twice"] = (Listed, "sheets/Main/order.txt names _freespin 2 times",
            copy => File.AppendAllText(copy.OrderFile("Main"), "\n_freespin\n")),
        ["the win comes before the stop"] = (Order, "\"operations\": StopAllReelsOperation comes after FreeSpinWinOperation",
            copy => copy.Operations(list => Swap(list, 2, 3))),
        ["free spins come before the payout"] = (Order, "\"operations\": PayoutOperation comes after FreeSpinOperation",
            copy => copy.Operations(list => Swap(list, 4, 5))),
        ["the list ends the spin itself"] = (Order, "it holds SpinFinishedOperation, which the game adds by itself",
            copy => copy.Operations(list => list.Insert(7, "SpinFinishedOperation"))),
        ["an unknown operation"] = (Order, "\"SpinReelsOperation\" is no operation of the game",
            copy => copy.Operations(list => list[1] = "SpinReelsOperation")),
        ["no payout"] = (Order, "it holds 0 payout operations, where it needs exactly 1",
            copy => copy.Operations(list => list.RemoveAt(4))),
        ["a nested list pays"] = (Nested, "and the bonusOpsManager of SuperFreeSpinOperation: it holds PayoutOperation",
            copy => NestedList(copy, list => list.Insert(4, "PayoutOperation"))),
        ["a nested list wins twice"] = (Nested, "it holds 2 win operations, where it needs exactly 1",
            copy => NestedList(copy, list => list.Insert(3, "WinOperation"))),
        ["a nested list does not reset"] = (Nested, "it holds 0 reset operations, where it needs exactly 1",
            copy => NestedList(copy, list => list.RemoveAt(0))),
        ["reels land after the next stop"] = (Lands, "\"operations\" and the bonusOpsManager of FreeSpinOperation and the "
            + "bonusOpsManager of SuperFreeSpinOperation: a reel lands in 0.324 s, not within 0.85 × 0.300 s",
            copy => Setting(copy, "StopAllReelsOperation", "timeBetweenStops", 0.3)),
        ["reels land after a slam's curve"] = (Lands, "a reel lands in 0.324 s, not within the stopCurve of 0.300 s",
            copy => Setting(copy, "StopAllReelsOperation", "stopCurve", Curve(0.3))),
        ["a free spin turns slowly"] = (Lands, "the bonusOpsManager of SuperFreeSpinOperation: a reel lands in 0.6",
            copy => NestedList(copy, list => list[1] = new JsonObject { ["type"] = "SpinAllReelsOperation", ["speed"] = 40 })),
        ["a speed that only the code gives"] = (Lands, "of SuperFreeSpinOperation: the data sets no speed for its spin and stop",
            copy => copy.Edit(machine => machine["settings"]!["SpinAllReelsOperation"]!.AsObject().Remove("speed"))),
        ["a set without its ultra win"] = (Thresholds, "the set FreeSpins of _freespin does not set UltraWinThreshold",
            copy => copy.Line("FreeSpins/_machine", "UltraWinThreshold,25\n", "")),
        ["thresholds the wrong way round"] = (Thresholds, "Main sets BigWinThreshold 30 and UltraWinThreshold 25",
            copy => copy.Line("Main/_machine", "BigWinThreshold,7", "BigWinThreshold,30")),
        ["a free-spin set of another shape"] = (Shape, "the set SuperFreeSpins of _super_freespin has 5 reels, 3 rows and 2",
            copy => copy.Line("SuperFreeSpins/_machine", "BufferSymbolCount,1", "BufferSymbolCount,2")),
        ["a free-spin set with a feature"] = (Shape, "the set FreeSpins of _freespin has the feature sheets _symbolswap",
            copy =>
            {
                // The sheet is also named in the set's order file, or the rule on order files
                // would give a second error.
                File.Copy(copy.Sheet("Main/_symbolswap"), copy.Sheet("FreeSpins/_symbolswap"));
                File.WriteAllText(copy.OrderFile("FreeSpins"), "_symbolswap");
            }),
        ["a draw without its sheet"] = (Draw, "\"operations\" lists DrawBonusOperation, and sheets/Main has no _drawbonus sheet",
            copy => copy.Operations(list => list.Insert(3, "DrawBonusOperation"))),
        ["a draw with more items than fish"] = (Draw, "the draw has 9 items, where the pond has 8 fish", copy =>
        {
            // One more item than the pond has fish.
            WithDraw(copy, items: 9);
            // Index 3 lies just after the stop and before the win, which keeps the order of the
            // list intact.
            copy.Operations(list => list.Insert(3, "DrawBonusOperation"));
        }),
        ["one scatter triggers both"] = (Apart,
            "win \"Pyramid,ConcurrentScatter,3,FreeSpin\" and \"Pyramid,ConcurrentScatter,3,SuperFreeSpin\" at once",
            copy => copy.Line("Main/_rewards", "Sun,ConcurrentScatter,3,Super", "Pyramid,ConcurrentScatter,3,Super")),
        ["the strips bring the scatters together"] = (Apart, "and \"Sun,ConcurrentScatter,3,SuperFreeSpin\" at once", copy =>
        {
            // A pyramid beside the sun of each reel that carries them.
            copy.Line("Main/_reellayout", "13,Ruby,10,Ruby,10,Eye,", "13,Pyramid,10,Ruby,10,Eye,");
            // The Pyramid row of _rewards asks for three symbols, hence three edits. Each puts a
            // Pyramid in place of a Ruby or an Urn and leaves the number before it alone.
            copy.Line("Main/_reellayout", "10,Eye,10,Pharaoh,13,Ruby", "10,Eye,10,Pharaoh,13,Pyramid");
            copy.Line("Main/_reellayout", "11,Ankh,9,Sapphire,13,Urn,", "11,Ankh,9,Sapphire,13,Pyramid,");
        }),
        ["a swap brings the scatters together"] = (Apart, "and \"Sun,ConcurrentScatter,3,SuperFreeSpin\" at once", copy =>
        {
            // The stacks of the reels without scatters may turn into suns.
            copy.Line("Main/_symbolswap", "Sapphire,6:", "Sapphire:Sun,6:");
            // The list of symbols grew by one, so the list of numbers grows by one too.
            copy.Line("Main/_symbolswap", ":14:14:14", ":14:14:14:1");
        }),
        ["a line triggers both"] = (Apart, "and \"Lotus,Line,3,SuperFreeSpin\" at once",
            copy => copy.Line("Main/_rewards", "Sun,ConcurrentScatter,3,Super", "Lotus,Line,3,Super")),
        ["a wheel without its look"] = (WheelLook,
            "\"operations\" holds BonusWheelOperation, and \"components\" names none of BonusSpinWheel",
            copy => copy.Operations(list => list.Insert(3, "BonusWheelOperation"))),
        ["a stage wheel beside another bonus"] = (OneBonus, "Main pays the bonus \"Pick\", while its wheel starts on \"nothing\"",
            copy =>
            {
                copy.Operations(list => list.Insert(3, "BonusWheelOperationWithNewPopup"));
                // A wheel without its look is a break of its own, so the machine is given a
                // component along with the operation.
                copy.Edit(machine => machine["components"] = new JsonArray("Tidewater_BonusStageController"));
                // This row pays the other bonus, Pick, that the message names.
                File.AppendAllText(copy.Sheet("Main/_rewards"), "Pyramid,ConcurrentScatter,3,Pick,1,true\n");
            }),
        ["a trigger that cannot be followed"] = (Apart, "Main pays SuperFreeSpin with a UniqueLine row (Sun:Lotus)",
            copy => copy.Line("Main/_rewards", "Sun,ConcurrentScatter,3,Super", "Sun:Lotus,UniqueLine,2,Super")),
        ["a pick game that two rocks end"] = (Picks, "the pick game of Bonus ends after 2 EndBonus picks", copy => Feature(copy,
            "_pickrandom", "Sets\nPick\n", ("Pick/_machine", "BetResource,Bonus\nMinimumPicks,1\nNumberFailPicksEndBonus,2\n"),
            ("Pick/_results", "Name,Count,Scale,Weight\nEndBonus,0,True,1\nEndBonus,0,True,1\nCredits,12,True,1\nCredits,2,True,1\n"))),
        ["a pick game without a big prize"] = (Picks, "the pick game of Bonus has no result of more than 9 bets", copy => Feature(copy,
            "_pickrandom", "Sets\nPick\n", ("Pick/_machine", "BetResource,Bonus\nMinimumPicks,1\nNumberFailPicksEndBonus,1\n"),
            ("Pick/_results", "Name,Count,Scale,Weight\nEndBonus,0,True,1\nCredits,5,True,1\nCredits,2,True,1\n"))),
        ["a prize that no bags make up"] = (Bags, "no two or three bags make up the prize 8", copy => Feature(copy,
            "_moneybags", "Set\nBags\n", ("Bags/_machine", "BetResource,Bonus\nNumPicks,1\n"),
            ("Bags/_bagvalues", "Values\n1,2,4\n"), ("Bags/_results", "Prize,Weight\n3,1\n8,1\n"))),
        ["a meter that does not scale"] = (Meters, "meter 1 does not scale with the bet", copy => Feature(copy,
            "_progressives", "ID,Scaling,Minimum,Maximum,Shortest,Longest,MinimumBet\n0,True,100,200,10,20,100\n1,False,10,20,5,10,0\n2,True,5,5,0,0,0\n")),
        ["a top meter that a small bet wins"] = (Meters, "meter 0 does not have the highest minimum bet", copy => Feature(copy,
            "_progressives", "ID,Scaling,Minimum,Maximum,Shortest,Longest,MinimumBet\n0,True,100,200,10,20,50\n1,True,10,20,5,10,100\n2,True,5,5,0,0,0\n")),
        ["a top meter that another outgrows"] = (Meters, "meter 1 reaches more than meter 0, the top prize", copy => Feature(copy,
            "_progressives", "ID,Scaling,Minimum,Maximum,Shortest,Longest,MinimumBet\n0,True,100,200,10,20,100\n1,True,150,300,5,10,50\n2,True,5,5,0,0,0\n")),
        ["meters that all grow"] = (Meters, "no meter is fixed", copy => Feature(copy,
            "_progressives", "ID,Scaling,Minimum,Maximum,Shortest,Longest,MinimumBet\n0,True,100,200,10,20,100\n1,True,10,20,5,10,0\n")),
    };

    /// <summary>
    /// xUnit makes a new instance for each row, so every break starts from an unbroken copy.
    /// </summary>
    private readonly MachineCopy copy = new("ScarabSands");

    public static TheoryData<string> Names => [.. Breaks.Keys];

    public void Dispose() => copy.Dispose();

    [Fact]
    public void Every_machine_of_the_game_and_the_copy_keep_every_rule()
    {
        Assert.Empty(MachineCheck.Run(MachineCopy.Content, MachineRules.All).Select(error => error.ToString()));
        // Without this, a wrong content path or an empty folder would let the check above pass
        // with nothing examined.
        Assert.NotEmpty(Directory.GetDirectories(Path.Combine(MachineCopy.Content, "machines")));
        // The copy must bake before it is broken; otherwise the error in a row might not come from
        // its break.
        copy.Shop.Bake();
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_folder_that_breaks_a_rule_fails_every_build_naming_the_folder_the_rule_and_the_mend(string name)
    {
        var (rule, says, breakIt) = Breaks[name];
        breakIt(copy);
        // Two builds show that a broken folder is reported again, not taken as done after the
        // first failure.
        copy.AssertBreaks(rule, says, builds: 2);
    }

    /// <summary>Gives the machine's base game one more feature sheet, last in its order, and the sheets of the sets it names.</summary>
    private static void Feature(MachineCopy copy, string sheet, string text, params (string Sheet, string Text)[] sets)
    {
        // The feature sheet always goes into Main, whereas the other sheets carry the name of
        // their own set, as in Pick/_machine.
        copy.WriteSheet($"Main/{sheet}", text);
        foreach (var (name, contents) in sets)
            copy.WriteSheet(name, contents);
        // The leading line break keeps the name on a line of its own even if the file does not end
        // with one. Leaving the sheet out of the order would break the rule on order files.
        File.AppendAllText(copy.OrderFile("Main"), $"\n{sheet}\n");
    }

    /// <summary>Gives the machine a draw of so many items, named last in the order of its sheets.</summary>
    private static void WithDraw(MachineCopy copy, int items)
    {
        // Names Draw as the set whose sheets follow.
        copy.WriteSheet("Main/_drawbonus", "SubMachine\nDraw\nReplacement,False\n");
        File.AppendAllText(copy.OrderFile("Main"), "\n_drawbonus\n");
        copy.WriteSheet("Draw/_machine", "Key,Value\nName,Draw\nMachineCategory,Bonus\nBetResource,Bonus\n");
        // Item n is worth n bets at weight 1 with no spins: 9 items give the rows 1,1,0 to 9,1,0.
        copy.WriteSheet("Draw/_drawitems", "Bets,Weight,Spins\n" + string.Concat(Enumerable.Range(1, items).Select(item => $"{item},1,0\n")));
    }

    /// <summary>Gives the machine's own free spins a copy of the default list, changed.</summary>
    private static void NestedList(MachineCopy copy, Action<JsonArray> change)
    {
        var defaults = JsonNode.Parse(File.ReadAllText(copy.Shop.Source(MachineFolder.DefaultsFile)))!;
        // A JsonNode can have only one parent, so the list must be cloned before it can be put
        // into another document.
        var list = defaults["FreeSpinOperation"]!["bonusOpsManager"]!.DeepClone().AsArray();
        change(list);
        // The list is set on FreeSpinOperation but reaches SuperFreeSpinOperation too, as the
        // messages of these rows show.
        Setting(copy, "FreeSpinOperation", "bonusOpsManager", list);
    }

    private static void Setting(MachineCopy copy, string type, string key, JsonNode value) => copy.Edit(machine =>
    {
        var settings = machine["settings"]!.AsObject();
        // The description may hold no settings for this type. Existing ones are kept, and only the
        // given key is added or replaced.
        if (settings[type] is null)
            settings[type] = new JsonObject();
        settings[type]![key] = value;
    });

    /// <summary>
    /// Two points, at 0 and at the given length: 0.3 gives [[0,0],[0.3,0]], which the rule reads as
    /// a curve of 0.300 s.
    /// </summary>
    private static JsonArray Curve(double length) => [new JsonArray(0, 0), new JsonArray(length, 0)];

    private static void Swap(JsonArray list, int one, int other)
    {
        // Both entries are cloned first, because a node that still belongs to the list cannot be
        // assigned to another place in it.
        var (first, second) = (list[one]!.DeepClone(), list[other]!.DeepClone());
        (list[one], list[other]) = (second, first);
    }
}
