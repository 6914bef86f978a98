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

    Sprite? Art(string name) => game.Machine.GetSymbol(name)!.DefaultReelImage;

    static Payout Row(string type, string symbolIds, int count, double amount) => new()
    {
        Type = type, SymbolIDs = [.. symbolIds.Split(':')], Count = count, Amount = amount, RewardType = "Credits",
    };
}
