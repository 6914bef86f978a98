using System.Reflection;
using System.Text.Json.Nodes;
using Pendrake.ContentBuilder.Machines;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>Each rule of a machine with rewinds and shifting symbols, broken once in a copy of Clockwork Cabaret.</summary>
public sealed class RewindRuleTests : IDisposable
{
    private const string Machine = "machines/ClockworkCabaret";

    private static readonly string Content = Path.Combine(
        typeof(RewindRuleTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(data => data.Key == "RepositoryRoot").Value!,
        "content");

    private static readonly Dictionary<string, (string Rule, string Says, Action<Workshop> Break)> Breaks = new()
    {
        ["rewinds that nothing pays"] = ("rewinds are paid", "the set Main has a _rewinds sheet, and \"operations\" does not hold",
            shop => Operations(shop, list => list.RemoveAt(Index(list, "RewindOperation")))),
        ["the rewind-win variant alone"] = ("rewinds are paid", "holds RewindWinOperation without RewindOperation", shop =>
        {
            File.Delete(shop.Source($"{Machine}/sheets/Main/_rewinds.csv"));
            Line(shop, "Main/order.txt", "_rewinds\n", "");
            Operations(shop, list => list.RemoveAt(Index(list, "RewindOperation")));
        }),
        ["rewinds that a slam may skip"] = ("rewinds are paid", "RewindOperation may be skipped by a slam",
            shop => Operations(shop, list => list[Index(list, "RewindOperation")]!["Skippable"] = true)),
        ["a bonus symbol as the target"] = ("the rewinds' target", "the rewinds' target Bag starts Bonus",
            shop => Line(shop, "Main/_rewinds.csv", "0,2,Clock", "0,2,Bag")),
        ["a bonus line that can end in the target"] = ("no line that starts a bonus",
            "the line \"Bag,Line,2,Bonus\" can hold the target Clock on reel 3",
            shop => Line(shop, "Main/_reellayout.csv", "10,Clock,10,Dancer,10,TopHat", "10,Clock,10,Dancer,10,Clock")),
        ["shifts that never slide into place"] = ("shifting symbols are shown",
            "the set Main has a _shiftingsymbols sheet, and \"operations\" does not hold ShiftingSymbolsPostStopOperation",
            shop => Operations(shop, list => list.RemoveAt(Index(list, "ShiftingSymbolsPostStopOperation")))),
        ["shifts whose reels stop on the paid window"] = ("shifting symbols are shown",
            "the set Main has a _shiftingsymbols sheet, and \"operations\" does not hold ShiftingSymbolsOperation",
            shop => Operations(shop, list => list.RemoveAt(Index(list, "ShiftingSymbolsOperation")))),
        ["a shift past the buffer"] = ("no shift is longer", "the shift of Wild moves 3 rows, and the reels have 2 buffer rows",
            shop => Line(shop, "Main/_shiftingsymbols.csv", "Wild,multiStacks,0,", "Wild,down,3,")),
        ["a mystery wild named otherwise"] = ("mystery wilds are named", "the mystery wild \"WILDx3\" is not named like Wild2x",
            shop => Line(shop, "Main/_mystery.csv", "Mystery,Wild2x,Wild3x", "Mystery,Wild2x,WILDx3")),
    };

    private readonly Workshop shop = new() { MachineRules = MachineRules.All };

    public RewindRuleTests()
    {
        CopyFile(MachineFolder.DefaultsFile);
        CopyFile($"{Machine}/{MachineFolder.DescriptionFile}");
        foreach (var sheet in Directory.EnumerateFiles(Path.Combine(Content, Machine, "sheets"), "*", SearchOption.AllDirectories))
            CopyFile(Path.GetRelativePath(Content, sheet));
    }

    public static TheoryData<string> Names => [.. Breaks.Keys];

    public void Dispose() => shop.Dispose();

    [Fact]
    public void The_copy_keeps_every_rule() => Assert.Empty(shop.Build().Errors);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_folder_that_breaks_a_rule_fails_the_build_naming_the_folder_the_rule_and_the_mend(string name)
    {
        var (rule, says, breakIt) = Breaks[name];
        breakIt(shop);
        var expected = MachineRules.All.Single(row => row.Name.StartsWith(rule, StringComparison.Ordinal));
        var error = Assert.Single(shop.Build().Errors);
        Assert.Equal(shop.Source(Machine), error.Path);
        Assert.Contains(says, error.Reason);
        Assert.EndsWith($". Rule: {expected.Name} Mend: {expected.Mend}", error.Reason);
    }

    private void CopyFile(string path) => shop.Write(path, File.ReadAllText(Path.Combine(Content, path)));

    /// <summary>Replaces text that the file holds exactly once.</summary>
    private static void Line(Workshop shop, string file, string old, string replacement)
    {
        var path = shop.Source($"{Machine}/sheets/{file}");
        var text = File.ReadAllText(path);
        Assert.Single(text.Split(old).Skip(1));
        File.WriteAllText(path, text.Replace(old, replacement));
    }

    private static void Operations(Workshop shop, Action<JsonArray> change)
    {
        var path = shop.Source($"{Machine}/{MachineFolder.DescriptionFile}");
        var description = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(description["operations"]!.AsArray());
        File.WriteAllText(path, description.ToJsonString());
    }

    private static int Index(JsonArray list, string type) => list.ToList().FindIndex(entry =>
        (entry is JsonValue value ? value.GetValue<string>() : entry?["type"]?.GetValue<string>()) == type);
}
