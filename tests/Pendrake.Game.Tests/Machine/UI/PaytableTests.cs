using Pendrake.Engine.Configuration;
using Pendrake.Engine.Paytable;
using Pendrake.Engine.Reels;
using Pendrake.Game.Machine.UI.Paytable;

namespace Pendrake.Game.Tests.Machine.UI;

public sealed class PaytableTests : IDisposable
{
    readonly GameDriver game = GameDriver.InMachine(Play.Cherry);
    readonly SymbolsConfig symbols = new();
    readonly List<Image> images = [.. Enumerable.Range(0, 4).Select(_ => new Image())];
    readonly Label reward = Kit.Heading();
    readonly Label top = new();
    readonly Label centreText = new();

    public PaytableTests() => symbols.Symbols.AddRange(
        new Symbol { Name = "Bell", Multiplier = 1 },
        new Symbol { Name = "FireSeven", Multiplier = 1, Tags = ["Seven"] },
        new Symbol { Name = "GoldSeven", Multiplier = 1, Tags = ["Seven"] },
        new Symbol { Name = "Cherry", Multiplier = 2 });

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Line", "Bell", 4, 10.0, "BET X 10", "", "Bell Bell Bell Bell")]
    [InlineData("line", "Seven", 3, 8.0, "BET X 8", "", "FireSeven GoldSeven")]
    [InlineData("SetLine", "Bell:Seven", 3, 9.5, "BET X 9.5", "Any 3 Set", "Bell FireSeven GoldSeven")]
    public void A_line_row_is_drawn_from_its_payout(
        string type, string symbolIds, int count, double amount, string text, string topText, string pictures)
    {
        var look = reward.Style;
        var item = new PaylineItemLineReward(reward, images, top);
        item.Init(Row(type, symbolIds, count, amount), symbols);

        Assert.Equal((text, topText), (reward.Text, top.Text));
        Assert.Equal(pictures.Split(' ').Select(Art), images.Take(pictures.Split(' ').Length).Select(image => image.Sprite));
        Assert.All(images.Skip(pictures.Split(' ').Length), image => Assert.Null(image.Sprite));
        if (amount < 10)
            Assert.Equal((null, new Color(0.5f, 0.5f, 1)), (reward.Style.Gradient, reward.Style.Color));
        else
            Assert.Equal(look, reward.Style);
    }

    [Theory]
    [InlineData("Cherry", "BET X 10", "", "Any 2")]
    [InlineData("Cherry:Bell", "BET X 5", "Any 2", "")]
    public void An_unordered_row_of_one_symbol_pays_with_its_multiplier(
        string symbolIds, string text, string topText, string centre)
    {
        var item = new PaylineItemUnorderedLineReward(reward, images, top, centreText);
        item.Init(Row("UnorderedLine", symbolIds, 2, 5), symbols);

        Assert.Equal((text, topText, centre), (reward.Text, top.Text, centreText.Text));
        Assert.Equal(symbolIds.Contains(':') ? 4 : 1, images.Count(image => image.Enabled));
    }

    [Theory]
    [InlineData("ANY Tnt ANY", "5 RESPINS")]
    [InlineData("ANY Pan ANY", "BONUS")]
    [InlineData("ANY Cart ANY", "SPECIAL BONUS")]
    [InlineData("Nugget Nugget ANY", "JACKPOT")]
    [InlineData("ANY Nugget Nugget", "JACKPOT")]
    [InlineData("ANY Nugget ANY", "JACKPOT")]
    public void A_row_in_order_pictures_each_reels_own_symbol_says_any_for_the_others_and_names_what_it_wins(
        string reels, string won)
    {
        using var gulch = GameDriver.InMachine("BoomtownGulch");
        gulch.Click("info");
        gulch.Run(0.5f);
        var rows = gulch.All<PaylineItemBasicReward>().Select(row => Reels(gulch, row)).ToList();
        Assert.Contains((reels, won), rows);
    }

    /// <summary>What a row shows for each reel, left to right, and what it pays.</summary>
    static (string Reels, string Won) Reels(GameDriver game, PaylineItemBasicReward row)
    {
        var art = game.Machine.Config.SymbolsConfig.Symbols
            .Select(symbol => (symbol.Name, Sprite: game.Machine.GetSymbol(symbol.Name)?.DefaultReelImage)).ToList();
        var labels = row.Node.GetAllBelow<Label>().Where(label => label.Enabled && label.Text != "").ToList();
        var cells = row.Node.GetAllBelow<Image>().Where(image => image.Enabled && image.Sprite is not null)
            .Select(image => (image.Node.X, Text: art.Find(symbol => symbol.Sprite == image.Sprite).Name ?? "?"))
            .Concat(labels.Where(label => label.Text == "ANY").Select(label => (label.Node.X, label.Text)));
        return (string.Join(" ", cells.OrderBy(cell => cell.X).Select(cell => cell.Text)),
            string.Join(" ", labels.Where(label => label.Text != "ANY").Select(label => label.Text)));
    }

    Sprite? Art(string name) => game.Machine.GetSymbol(name)!.DefaultReelImage;

    static Payout Row(string type, string symbolIds, int count, double amount) => new()
    {
        Type = type, SymbolIDs = [.. symbolIds.Split(':')], Count = count, Amount = amount, RewardType = "Credits",
    };
}
