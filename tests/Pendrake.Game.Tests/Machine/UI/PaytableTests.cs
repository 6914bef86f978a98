/*
 * Checks the paytable in two ways: single rows are built from hand-made payouts and compared with
 * the expected text and pictures, and whole machines are opened to read what their paytable says.
 * Row and Art serve the first kind, with the labels and images held as fields; Visit, RulesOn and
 * OwnRules serve the second, moving the shared game to a machine and collecting its rules.
 * FeatureWords ties each kind of feature to words that its rules must use, and two tests read it
 * in opposite directions.
 */
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Features;
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Features.FreeSpins;
using Pendrake.Engine.Features.Jackpots;
using Pendrake.Engine.Features.Respins;
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Engine.Paytable;
using Pendrake.Engine.Reels;
using Pendrake.Game.Machine.UI.Paytable;

namespace Pendrake.Game.Tests.Machine.UI;

public sealed class PaytableTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one starts in a fresh Cherry
    /// machine and Dispose ends that game.
    /// </summary>
    readonly GameDriver game = GameDriver.InMachine(Play.Cherry);
    readonly SymbolsConfig symbols = new();
    /// <summary>
    /// The rows under test fill these from the left, one for each of four reels.
    /// </summary>
    readonly List<Image> images = [.. Enumerable.Range(0, 4).Select(_ => new Image())];
    readonly Label reward = Kit.Heading();
    readonly Label top = new();
    readonly Label centreText = new();

    /// <summary>
    /// The two sevens share a tag, so that a row can name them together as "Seven"; Cherry is the
    /// one symbol whose multiplier changes a payout.
    /// </summary>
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
        // Taken before Init, as the look that a row paying 10 or more must keep; a smaller pay
        // drops the gradient for a flat colour.
        var look = reward.Style;
        var item = new PaylineItemLineReward(reward, images, top);
        item.Init(Row(type, symbolIds, count, amount), symbols);

        Assert.Equal((text, topText), (reward.Text, top.Text));
        // A tag is pictured by its members and not by the count: "Seven" with a count of 3 shows
        // two pictures, and the images left over stay without a sprite.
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
        // A second game beside the fixture's own; the rows and their art must both be read from
        // this one.
        using var gulch = GameDriver.InMachine("BoomtownGulch");
        gulch.Click("info");
        gulch.Run(0.5f);
        var rows = gulch.All<PaylineItemBasicReward>().Select(row => Reels(gulch, row)).ToList();
        Assert.Contains((reels, won), rows);
    }

    /// <summary>What a row shows for each reel, left to right, and what it pays.</summary>
    static (string Reels, string Won) Reels(GameDriver game, PaylineItemBasicReward row)
    {
        // Maps art back to symbol names; a symbol that the machine has no object for gets a null
        // sprite, which matches no picture since those without a sprite are filtered out below.
        var art = game.Machine.Config.SymbolsConfig.Symbols
            .Select(symbol => (symbol.Name, Sprite: game.Machine.GetSymbol(symbol.Name)?.DefaultReelImage)).ToList();
        var labels = row.Node.GetAllBelow<Label>().Where(label => label.Enabled && label.Text != "").ToList();
        // Pictures and "ANY" labels are merged with their horizontal positions, so that sorting by
        // X gives the reel order. A picture that is no symbol's art turns into "?" and makes the
        // row differ from the expected one.
        var cells = row.Node.GetAllBelow<Image>().Where(image => image.Enabled && image.Sprite is not null)
            .Select(image => (image.Node.X, Text: art.Find(symbol => symbol.Sprite == image.Sprite).Name ?? "?"))
            .Concat(labels.Where(label => label.Text == "ANY").Select(label => (label.Node.X, label.Text)));
        // Whatever text is not "ANY" is taken as the prize.
        return (string.Join(" ", cells.OrderBy(cell => cell.X).Select(cell => cell.Text)),
            string.Join(" ", labels.Where(label => label.Text != "ANY").Select(label => label.Text)));
    }

    /// <summary>Words of which the rules must use one, for each kind of feature that the sheets can give a machine.</summary>
    static readonly (Type Kind, string[] Words)[] FeatureWords =
    [
        (typeof(FreeSpinFeature), ["free spin"]),
        (typeof(SuperFreeSpinFeature), ["free spin"]),
        (typeof(BonusWheelFeature), ["wheel"]),
        (typeof(DrawBonusFeature), ["draw", "cast"]),
        (typeof(MoneyBagsFeature), ["bag"]),
        (typeof(PickRandomFeature), ["pick"]),
        (typeof(LockReelFeature), ["respin", "re-spin", "locked", "held"]),
        (typeof(ReSpinFeature), ["respin", "re-spin"]),
        (typeof(RewindFeature), ["rewind"]),
        (typeof(MysteryWildFeature), ["mystery", "turn wild", "turns wild", "become", "turns into", "turn into"]),
        (typeof(ShiftingSymbolsFeature), ["shift", "move", "slide", "walk"]),
        (typeof(SymbolSwapFeature), ["swap", "change", "turns into", "turn into", "become"]),
        (typeof(MultiScatterJackpotFeature), ["jackpot", "meter"]),
        (typeof(ScalingProgressiveScatterJackpotFeature), ["jackpot", "meter"]),
    ];

    [Fact]
    public void A_machine_with_a_progressive_pool_tells_the_bet_that_plays_for_it_and_how_far_it_grows()
    {
        // Read in Cherry before moving on, to show that the jackpot lines are absent where there
        // is no pool.
        Assert.DoesNotContain(RulesOn(), rule => rule.Contains("jackpot"));
        Visit("EmberPeak");
        var pool = DownloadManager.instance.machines["EmberPeak"].jackpotContext;
        var rules = RulesOn();
        Assert.Contains(string.Format(PaytableNotes.Progressive, $"{Play.Slots.UncutBets[pool.minBetIndex]:n0}"), rules);
        Assert.Contains(string.Format(PaytableNotes.Growth, "250,000", "400,000"), rules);
    }

    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void The_rules_explain_every_feature_that_the_machine_can_pay(string name)
    {
        Visit(name);
        var rules = OwnRules();
        var kinds = game.Machine.Config.Features.Select(feature => feature.GetType()).Distinct();
        Assert.All(kinds, kind =>
        {
            // A subclass of a listed kind takes that kind's words too, and one hit among them is
            // enough. The rules are in lower case, so the words in the table must be as well.
            var words = FeatureWords.Where(entry => entry.Kind.IsAssignableFrom(kind)).SelectMany(entry => entry.Words).ToList();
            // A kind without an entry fails with its own message, so a new feature needs a line in
            // FeatureWords.
            Assert.True(words.Count > 0, $"No words are known for the feature {kind.Name}.");
            Assert.True(words.Exists(rules.Contains), $"{name}'s rules say nothing of its {kind.Name}: {rules}");
        });
    }

    /// <summary>A word that any machine's rules use, such as "wild", would let a machine pass without explaining the feature.</summary>
    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void A_feature_word_is_not_found_in_the_rules_of_a_machine_without_that_feature(string name)
    {
        Visit(name);
        var rules = OwnRules();
        var kinds = game.Machine.Config.Features.Select(feature => feature.GetType()).ToList();
        // An entry is skipped as a whole if it shares a word with a feature that the machine has:
        // with only a LockReelFeature, "respin" is legitimate, so ReSpinFeature is not checked.
        var absent = FeatureWords.Where(entry => !kinds.Exists(entry.Kind.IsAssignableFrom)
            && !FeatureWords.Any(other => other.Words.Intersect(entry.Words).Any() && kinds.Exists(other.Kind.IsAssignableFrom)));
        // Collects each hit as kind and word, so a failure lists all the words that are too
        // common.
        Assert.Empty(absent.SelectMany(entry => entry.Words.Where(rules.Contains).Select(word => $"{entry.Kind.Name}: {word}")));
    }

    /// <summary>
    /// Leaves the current machine first and waits for the lobby, because EnterMachine starts from
    /// there.
    /// </summary>
    void Visit(string name)
    {
        game.PressBack();
        game.RunUntil(() => MainGame.instance.state == GameState.MAIN_LOBBY);
        game.EnterMachine(name);
    }

    /// <summary>
    /// The shown rules that the machine wrote itself, in lower case: the catalogue's lines of a progressive pool speak of a
    /// jackpot, and would otherwise stand in for the sheets' own jackpot features.
    /// </summary>
    string OwnRules() =>
        string.Join(" ", RulesOn().Except(PaytableNotes.Of(SlotGame.instance.CurrentMachineContext))).ToLowerInvariant();

    /// <summary>The rules as the open paytable shows them.</summary>
    List<string> RulesOn()
    {
        // Needs a machine on screen with the paytable closed; the wait lets the popup open before
        // its labels are read.
        game.Click("info");
        game.Run(1);
        var rules = game.The<InfoAndPaylinesPopup>().Node.GetAllBelow<Label>().Where(label => label.Node.Name == PaytableLayout.RuleName)
            .Select(label => label.PlainText).ToList();
        // Closed again and given time to go, so that a later click meets the machine and not the
        // popup.
        game.Click("Close");
        game.Run(0.5f);
        return rules;
    }

    /// <summary>
    /// The name must be a symbol of the Cherry machine as well as of the symbols field, since the
    /// expected art comes from the running game.
    /// </summary>
    Sprite? Art(string name) => game.Machine.GetSymbol(name)!.DefaultReelImage;

    /// <summary>
    /// Several symbols are given in one string, parted by colons: "Bell:Seven" becomes the two IDs
    /// Bell and Seven.
    /// </summary>
    static Payout Row(string type, string symbolIds, int count, double amount) => new()
    {
        Type = type, SymbolIDs = [.. symbolIds.Split(':')], Count = count, Amount = amount, RewardType = "Credits",
    };
}
