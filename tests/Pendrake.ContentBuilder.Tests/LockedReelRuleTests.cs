using System.Reflection;
using System.Text.Json.Nodes;
using Pendrake.ContentBuilder.Machines;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>The rules of locked-reel respins and their lightning, broken once in a copy of Thunder Mesa, which keeps them.</summary>
public sealed class LockedReelRuleTests : IDisposable
{
    private const string Machine = "machines/ThunderMesa";
    private const string Rule = "locked-reel respins hold reel 1";

    private static readonly string Content = Path.Combine(
        typeof(LockedReelRuleTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(data => data.Key == "RepositoryRoot").Value!,
        "content");

    private static readonly Dictionary<string, (string Says, Action<Workshop> Break)> Breaks = new()
    {
        ["the sheet locks another reel"] = ("_lockreel locks the reels 1:0:0, not reel 1 alone",
            shop => Line(shop, "Main/_lockreel", "0:1:0", "1:0:0")),
        ["the respins wait for a symbol"] = ("_lockreel ends its respins untilsymbol",
            shop => Line(shop, "Main/_lockreel", "End Condition\n0:1:0,untilwin", "End Condition,End Symbol\n0:1:0,untilsymbol,Seven")),
        ["an operation holds another reel"] = ("LockReelOperation holds reel 0",
            shop => Edit(shop, machine => machine["settings"]!["LockReelOperation"]!["lockedReelIndex"] = 0)),
        ["the respins have no speed"] = ("the data sets no speed for LockReelOperation",
            shop => Edit(shop, machine => machine["settings"]!["LockReelOperation"]!.AsObject().Remove("speed"))),
        ["the respins land late"] = ("a reel of LockReelOperation lands in 0.285 s, not within the 0.25 s between its stops",
            shop => Edit(shop, machine => machine["settings"]!["LockReelOperation"]!["speed"] = 100)),
        ["respins without the sheet"] = ("\"operations\" holds LockReelOperation but sheets/Main has no _lockreel", shop =>
        {
            File.Delete(shop.Source($"{Machine}/sheets/Main/_lockreel.csv"));
            File.WriteAllText(shop.Source($"{Machine}/sheets/Main/order.txt"), "_mystery\n_bonuswheel\n");
        }),
        ["a scatter trigger"] = ("\"Storm,Scatter\" pays Bonus but is no line row",
            shop => Line(shop, "Main/_rewards", "Storm,UnorderedLine,1,Bonus", "Storm,Scatter,1,Bonus")),
        ["a trigger beside the locked reel"] = ("Bolt of the LockedReelTrigger row lands beside reel 1",
            shop => Line(shop, "Main/_reellayout", "4,Thunderbird,2,Bolt,", "4,Bolt,2,Bolt,")),
        ["an ordered trigger that reel 1 need not show"] = ("the Bonus row \"Storm:Any:Storm\" needs no symbol of its own on reel 1",
            shop => Line(shop, "Main/_rewards", "Storm,UnorderedLine,1,Bonus", "Storm:Any:Storm,OrderedLine,3,Bonus")),
        ["two features on one symbol"] = ("Bolt starts 2 features",
            shop => Line(shop, "Main/_rewards", "Storm,UnorderedLine,1,Bonus", "Bolt,UnorderedLine,1,Bonus")),
        ["the mystery acts first"] = ("_mystery acts before _lockreel",
            shop => File.WriteAllText(shop.Source($"{Machine}/sheets/Main/order.txt"), "_mystery\n_lockreel\n_bonuswheel\n")),
    };

    private readonly Workshop shop = new() { MachineRules = MachineRules.All };

    public LockedReelRuleTests()
    {
        CopyFile(MachineFolder.DefaultsFile);
        CopyFile($"{Machine}/{MachineFolder.DescriptionFile}");
        var sheets = Directory.EnumerateFiles(Path.Combine(Content, Machine, "sheets"), "*", SearchOption.AllDirectories);
        foreach (var sheet in sheets)
            CopyFile(Path.GetRelativePath(Content, sheet));
    }

    public static TheoryData<string> Names => [.. Breaks.Keys];

    public void Dispose() => shop.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void A_locked_reel_machine_that_breaks_the_rule_fails_the_build_naming_what_breaks_it(string name)
    {
        var (says, breakIt) = Breaks[name];
        breakIt(shop);
        AssertBreaks(Rule, says);
    }

    [Fact]
    public void A_lightning_with_more_thresholds_than_pairs_fails_the_build()
    {
        Edit(shop, machine => machine["settings"]!["LightningBuildupOperation"]!["lightningLevelsToActivate"] = new JsonArray(3, 6, 9, 12));
        AssertBreaks("the lightning has a pair", "LightningBuildupOperation has 4 lightningLevelsToActivate but its LightningBuildupContainer 3 pairs");
    }

    private void AssertBreaks(string rule, string says)
    {
        var expected = MachineRules.All.Single(row => row.Name.StartsWith(rule, StringComparison.Ordinal));
        var error = Assert.Single(shop.Build().Errors);
        Assert.Equal(shop.Source(Machine), error.Path);
        Assert.Contains(says, error.Reason);
        Assert.EndsWith($". Rule: {expected.Name} Mend: {expected.Mend}", error.Reason);
    }

    private void CopyFile(string path) => shop.Write(path, File.ReadAllText(Path.Combine(Content, path)));

    private static void Line(Workshop shop, string sheet, string old, string replacement)
    {
        var path = shop.Source($"{Machine}/sheets/{sheet}.csv");
        var text = File.ReadAllText(path);
        Assert.Single(text.Split(old).Skip(1));
        File.WriteAllText(path, text.Replace(old, replacement));
    }

    private static void Edit(Workshop shop, Action<JsonObject> change)
    {
        var path = shop.Source($"{Machine}/{MachineFolder.DescriptionFile}");
        var description = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(description);
        File.WriteAllText(path, description.ToJsonString());
    }
}
