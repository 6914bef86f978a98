using System.Reflection;
using System.Text.Json.Nodes;
using Pendrake.ContentBuilder.Machines;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>Each rule of a machine folder, broken once in a copy of a good machine, and the message the build gives.</summary>
public sealed class MachineRuleTests : IDisposable
{
    private const string Good = "ScarabSands";
    private const string Machine = $"machines/{Good}";

    private static readonly string Content = Path.Combine(
        typeof(MachineRuleTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(data => data.Key == "RepositoryRoot").Value!,
        "content");

    // The first words of each rule.
    private const string Loads = "the sheets load";
    private const string Listed = "each set with feature sheets";
    private const string Order = "the list goes";
    private const string Nested = "a nested list";
    private const string Lands = "a reel lands";
    private const string Thresholds = "every set sets both win thresholds";
    private const string Shape = "a free-spin set has";
    private const string Apart = "no spin may win both";
    private const string Draw = "a draw has as many items";
    private const string WheelLook = "a list with a wheel";
    private const string OneBonus = "a machine whose stage wheel";
    private const string Picks = "a pick game ends";
    private const string Bags = "the money bags hold";
    private const string Meters = "the meters are numbered";

    /// <summary>How each row breaks the machine, and what its single error must say before the rule and the mend.</summary>
    private static readonly Dictionary<string, (string Rule, string Says, Action<Workshop> Break)> Breaks = new()
    {
        ["a sheet is missing"] = (Loads, "Sheet \"_rewards\" is missing from the set \"Main\"",
            shop => File.Delete(Sheet(shop, "Main/_rewards"))),
        ["a free-spin sheet names no set"] = (Loads, "Freespin config does not have any sub machines setup",
            shop => Line(shop, "Main/_freespin", "SubMachine\nFreeSpins\n", "SubMachine\n\n")),
        ["a set without its order file"] = (Listed,
            "sheets/Main has the feature sheets _freespin, _super_freespin, _symbolswap and no order.txt",
            shop => File.Delete(OrderFile(shop, "Main"))),
        ["a feature sheet left out of the order"] = (Listed, "sheets/Main/order.txt does not name _symbolswap",
            shop => File.WriteAllText(OrderFile(shop, "Main"), "_freespin\n_super_freespin\n")),
        ["the order names a sheet that is not there"] = (Listed,
            "sheets/Main/order.txt names _drawbonus, which is no feature sheet of the set",
            shop => File.AppendAllText(OrderFile(shop, "Main"), "_drawbonus\n")),
        ["the order names a core sheet"] = (Listed, "sheets/FreeSpins/order.txt names _machine, which is no feature sheet",
            shop => File.WriteAllText(OrderFile(shop, "FreeSpins"), "_machine\n")),
        ["the order names a sheet twice"] = (Listed, "sheets/Main/order.txt names _freespin 2 times",
            shop => File.AppendAllText(OrderFile(shop, "Main"), "\n_freespin\n")),
        ["the win comes before the stop"] = (Order, "\"operations\": StopAllReelsOperation comes after FreeSpinWinOperation",
            shop => Operations(shop, list => Swap(list, 2, 3))),
        ["free spins come before the payout"] = (Order, "\"operations\": PayoutOperation comes after FreeSpinOperation",
            shop => Operations(shop, list => Swap(list, 4, 5))),
        ["the list ends the spin itself"] = (Order, "it holds SpinFinishedOperation, which the game adds by itself",
            shop => Operations(shop, list => list.Insert(7, "SpinFinishedOperation"))),
        ["an unknown operation"] = (Order, "\"SpinReelsOperation\" is no operation of the game",
            shop => Operations(shop, list => list[1] = "SpinReelsOperation")),
        ["no payout"] = (Order, "it holds 0 payout operations, where it needs exactly 1",
            shop => Operations(shop, list => list.RemoveAt(4))),
        ["a nested list pays"] = (Nested, "and the bonusOpsManager of SuperFreeSpinOperation: it holds PayoutOperation",
            shop => NestedList(shop, list => list.Insert(4, "PayoutOperation"))),
        ["a nested list wins twice"] = (Nested, "it holds 2 win operations, where it needs exactly 1",
            shop => NestedList(shop, list => list.Insert(3, "WinOperation"))),
        ["a nested list does not reset"] = (Nested, "it holds 0 reset operations, where it needs exactly 1",
            shop => NestedList(shop, list => list.RemoveAt(0))),
        ["reels land after the next stop"] = (Lands, "\"operations\" and the bonusOpsManager of FreeSpinOperation and the "
            + "bonusOpsManager of SuperFreeSpinOperation: a reel lands in 0.324 s, not within 0.85 × 0.300 s",
            shop => Setting(shop, "StopAllReelsOperation", "timeBetweenStops", 0.3)),
        ["reels land after a slam's curve"] = (Lands, "a reel lands in 0.324 s, not within the stopCurve of 0.300 s",
            shop => Setting(shop, "StopAllReelsOperation", "stopCurve", Curve(0.3))),
        ["a free spin turns slowly"] = (Lands, "the bonusOpsManager of SuperFreeSpinOperation: a reel lands in 0.6",
            shop => NestedList(shop, list => list[1] = new JsonObject { ["type"] = "SpinAllReelsOperation", ["speed"] = 40 })),
        ["a speed that only the code gives"] = (Lands, "of SuperFreeSpinOperation: the data sets no speed for its spin and stop",
            shop => Edit(shop, machine => machine["settings"]!["SpinAllReelsOperation"]!.AsObject().Remove("speed"))),
        ["a set without its ultra win"] = (Thresholds, "the set FreeSpins of _freespin does not set UltraWinThreshold",
            shop => Line(shop, "FreeSpins/_machine", "UltraWinThreshold,25\n", "")),
        ["thresholds the wrong way round"] = (Thresholds, "Main sets BigWinThreshold 30 and UltraWinThreshold 25",
            shop => Line(shop, "Main/_machine", "BigWinThreshold,7", "BigWinThreshold,30")),
        ["a free-spin set of another shape"] = (Shape, "the set SuperFreeSpins of _super_freespin has 5 reels, 3 rows and 2",
            shop => Line(shop, "SuperFreeSpins/_machine", "BufferSymbolCount,1", "BufferSymbolCount,2")),
        ["a free-spin set with a feature"] = (Shape, "the set FreeSpins of _freespin has the feature sheets _symbolswap",
            shop =>
            {
                File.Copy(Sheet(shop, "Main/_symbolswap"), Sheet(shop, "FreeSpins/_symbolswap"));
                File.WriteAllText(OrderFile(shop, "FreeSpins"), "_symbolswap");
            }),
        ["a draw without its sheet"] = (Draw, "\"operations\" lists DrawBonusOperation, and sheets/Main has no _drawbonus sheet",
            shop => Operations(shop, list => list.Insert(3, "DrawBonusOperation"))),
        ["a draw with more items than fish"] = (Draw, "the draw has 9 items, where the pond has 8 fish", shop =>
        {
            WithDraw(shop, items: 9);
            Operations(shop, list => list.Insert(3, "DrawBonusOperation"));
        }),
        ["one scatter triggers both"] = (Apart,
            "win \"Pyramid,ConcurrentScatter,3,FreeSpin\" and \"Pyramid,ConcurrentScatter,3,SuperFreeSpin\" at once",
            shop => Line(shop, "Main/_rewards", "Sun,ConcurrentScatter,3,Super", "Pyramid,ConcurrentScatter,3,Super")),
        ["the strips bring the scatters together"] = (Apart, "and \"Sun,ConcurrentScatter,3,SuperFreeSpin\" at once", shop =>
        {
            // A pyramid beside the sun of each reel that carries them.
            Line(shop, "Main/_reellayout", "13,Ruby,10,Ruby,10,Eye,", "13,Pyramid,10,Ruby,10,Eye,");
            Line(shop, "Main/_reellayout", "10,Eye,10,Pharaoh,13,Ruby", "10,Eye,10,Pharaoh,13,Pyramid");
            Line(shop, "Main/_reellayout", "11,Ankh,9,Sapphire,13,Urn,", "11,Ankh,9,Sapphire,13,Pyramid,");
        }),
        ["a swap brings the scatters together"] = (Apart, "and \"Sun,ConcurrentScatter,3,SuperFreeSpin\" at once", shop =>
        {
            // The stacks of the reels without scatters may turn into suns.
            Line(shop, "Main/_symbolswap", "Sapphire,6:", "Sapphire:Sun,6:");
            Line(shop, "Main/_symbolswap", ":14:14:14", ":14:14:14:1");
        }),
        ["a line triggers both"] = (Apart, "and \"Lotus,Line,3,SuperFreeSpin\" at once",
            shop => Line(shop, "Main/_rewards", "Sun,ConcurrentScatter,3,Super", "Lotus,Line,3,Super")),
        ["a wheel without its look"] = (WheelLook,
            "\"operations\" holds BonusWheelOperation, and \"components\" names none of BonusSpinWheel",
            shop => Operations(shop, list => list.Insert(3, "BonusWheelOperation"))),
        ["a stage wheel beside another bonus"] = (OneBonus, "Main pays the bonus \"Pick\", while its wheel starts on \"nothing\"",
            shop =>
            {
                Operations(shop, list => list.Insert(3, "BonusWheelOperationWithNewPopup"));
                Edit(shop, machine => machine["components"] = new JsonArray("Tidewater_BonusStageController"));
                File.AppendAllText(Sheet(shop, "Main/_rewards"), "Pyramid,ConcurrentScatter,3,Pick,1,true\n");
            }),
        ["a trigger that cannot be followed"] = (Apart, "Main pays SuperFreeSpin with a UniqueLine row (Sun:Lotus)",
            shop => Line(shop, "Main/_rewards", "Sun,ConcurrentScatter,3,Super", "Sun:Lotus,UniqueLine,2,Super")),
        ["a pick game that two rocks end"] = (Picks, "the pick game of Bonus ends after 2 EndBonus picks", shop => Feature(shop,
            "_pickrandom", "Sets\nPick\n", ("Pick/_machine", "BetResource,Bonus\nMinimumPicks,1\nNumberFailPicksEndBonus,2\n"),
            ("Pick/_results", "Name,Count,Scale,Weight\nEndBonus,0,True,1\nEndBonus,0,True,1\nCredits,12,True,1\nCredits,2,True,1\n"))),
        ["a pick game without a big prize"] = (Picks, "the pick game of Bonus has no result of more than 9 bets", shop => Feature(shop,
            "_pickrandom", "Sets\nPick\n", ("Pick/_machine", "BetResource,Bonus\nMinimumPicks,1\nNumberFailPicksEndBonus,1\n"),
            ("Pick/_results", "Name,Count,Scale,Weight\nEndBonus,0,True,1\nCredits,5,True,1\nCredits,2,True,1\n"))),
        ["a prize that no bags make up"] = (Bags, "no two or three bags make up the prize 8", shop => Feature(shop,
            "_moneybags", "Set\nBags\n", ("Bags/_machine", "BetResource,Bonus\nNumPicks,1\n"),
            ("Bags/_bagvalues", "Values\n1,2,4\n"), ("Bags/_results", "Prize,Weight\n3,1\n8,1\n"))),
        ["a meter that does not scale"] = (Meters, "meter 1 does not scale with the bet", shop => Feature(shop,
            "_progressives", "ID,Scaling,Minimum,Maximum,Shortest,Longest,MinimumBet\n0,True,100,200,10,20,100\n1,False,10,20,5,10,0\n2,True,5,5,0,0,0\n")),
        ["a top meter that a small bet wins"] = (Meters, "meter 0 does not have the highest minimum bet", shop => Feature(shop,
            "_progressives", "ID,Scaling,Minimum,Maximum,Shortest,Longest,MinimumBet\n0,True,100,200,10,20,50\n1,True,10,20,5,10,100\n2,True,5,5,0,0,0\n")),
        ["a top meter that another outgrows"] = (Meters, "meter 1 reaches more than meter 0, the top prize", shop => Feature(shop,
            "_progressives", "ID,Scaling,Minimum,Maximum,Shortest,Longest,MinimumBet\n0,True,100,200,10,20,100\n1,True,150,300,5,10,50\n2,True,5,5,0,0,0\n")),
        ["meters that all grow"] = (Meters, "no meter is fixed", shop => Feature(shop,
            "_progressives", "ID,Scaling,Minimum,Maximum,Shortest,Longest,MinimumBet\n0,True,100,200,10,20,100\n1,True,10,20,5,10,0\n")),
    };

    private readonly Workshop shop = new() { MachineRules = MachineRules.All };

    public MachineRuleTests()
    {
        CopyFile(MachineFolder.DefaultsFile);
        CopyFile($"{Machine}/{MachineFolder.DescriptionFile}");
        var sheets = Directory.EnumerateFiles(Path.Combine(Content, Machine, "sheets"), "*", SearchOption.AllDirectories);
        foreach (var sheet in sheets)
            CopyFile(Path.GetRelativePath(Content, sheet));
    }

    public static TheoryData<string> Names => [.. Breaks.Keys];

    public void Dispose() => shop.Dispose();

    [Fact]
    public void Every_machine_of_the_game_and_the_copy_keep_every_rule()
    {
        Assert.Empty(MachineCheck.Run(Content, MachineRules.All).Select(error => error.ToString()));
        Assert.NotEmpty(Directory.GetDirectories(Path.Combine(Content, "machines")));
        shop.Bake();
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_folder_that_breaks_a_rule_fails_every_build_naming_the_folder_the_rule_and_the_mend(string name)
    {
        var (rule, says, breakIt) = Breaks[name];
        breakIt(shop);
        var expected = MachineRules.All.Single(row => row.Name.StartsWith(rule, StringComparison.Ordinal));
        for (var build = 0; build < 2; build++)
        {
            var error = Assert.Single(shop.Build().Errors);
            Assert.Equal(shop.Source(Machine), error.Path);
            Assert.Contains(says, error.Reason);
            Assert.EndsWith($". Rule: {expected.Name} Mend: {expected.Mend}", error.Reason);
        }
    }

    /// <summary>Gives the machine's base game one more feature sheet, last in its order, and the sheets of the sets it names.</summary>
    private static void Feature(Workshop shop, string sheet, string text, params (string Sheet, string Text)[] sets)
    {
        shop.Write($"{Machine}/sheets/Main/{sheet}.csv", text);
        foreach (var (name, contents) in sets)
            shop.Write($"{Machine}/sheets/{name}.csv", contents);
        File.AppendAllText(OrderFile(shop, "Main"), $"\n{sheet}\n");
    }

    private void CopyFile(string path) => shop.Write(path, File.ReadAllText(Path.Combine(Content, path)));

    private static string Sheet(Workshop shop, string name) => shop.Source($"{Machine}/sheets/{name}.csv");

    private static string OrderFile(Workshop shop, string set) =>
        shop.Source($"{Machine}/sheets/{set}/{Engine.Sheets.ConfigAssetDictionary.OrderFile}");

    /// <summary>Replaces text that the sheet holds exactly once, so that a row never breaks what it did not mean to.</summary>
    private static void Line(Workshop shop, string sheet, string old, string replacement)
    {
        var text = File.ReadAllText(Sheet(shop, sheet));
        Assert.Single(text.Split(old).Skip(1));
        File.WriteAllText(Sheet(shop, sheet), text.Replace(old, replacement));
    }

    private static void Edit(Workshop shop, Action<JsonObject> change)
    {
        var path = shop.Source($"{Machine}/{MachineFolder.DescriptionFile}");
        var description = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(description);
        File.WriteAllText(path, description.ToJsonString());
    }

    /// <summary>Gives the machine a draw of so many items, named last in the order of its sheets.</summary>
    private static void WithDraw(Workshop shop, int items)
    {
        File.WriteAllText(Sheet(shop, "Main/_drawbonus"), "SubMachine\nDraw\nReplacement,False\n");
        File.AppendAllText(OrderFile(shop, "Main"), "\n_drawbonus\n");
        Directory.CreateDirectory(Path.GetDirectoryName(Sheet(shop, "Draw/_machine"))!);
        File.WriteAllText(Sheet(shop, "Draw/_machine"), "Key,Value\nName,Draw\nMachineCategory,Bonus\nBetResource,Bonus\n");
        File.WriteAllText(Sheet(shop, "Draw/_drawitems"),
            "Bets,Weight,Spins\n" + string.Concat(Enumerable.Range(1, items).Select(item => $"{item},1,0\n")));
    }

    private static void Operations(Workshop shop, Action<JsonArray> change) =>
        Edit(shop, machine => change(machine["operations"]!.AsArray()));

    /// <summary>Gives the machine's own free spins a copy of the default list, changed.</summary>
    private static void NestedList(Workshop shop, Action<JsonArray> change)
    {
        var defaults = JsonNode.Parse(File.ReadAllText(shop.Source(MachineFolder.DefaultsFile)))!;
        var list = defaults["FreeSpinOperation"]!["bonusOpsManager"]!.DeepClone().AsArray();
        change(list);
        Setting(shop, "FreeSpinOperation", "bonusOpsManager", list);
    }

    private static void Setting(Workshop shop, string type, string key, JsonNode value) => Edit(shop, machine =>
    {
        var settings = machine["settings"]!.AsObject();
        if (settings[type] is null)
            settings[type] = new JsonObject();
        settings[type]![key] = value;
    });

    private static JsonArray Curve(double length) => [new JsonArray(0, 0), new JsonArray(length, 0)];

    private static void Swap(JsonArray list, int one, int other)
    {
        var (first, second) = (list[one]!.DeepClone(), list[other]!.DeepClone());
        (list[one], list[other]) = (second, first);
    }
}
