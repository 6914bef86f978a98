using Pendrake.Game.Events.Bingo;
using Pendrake.Game.Events.RorurIvezud;
using InitState = Pendrake.Game.Events.Model.EventContent.InitState;

namespace Pendrake.Game.Tests.Events.RorurIvezud;

/// <summary>
/// The bingo event's content alone on a bench, in a hub-sized area, opened on its game with some rounds held and drawn with
/// the event's baked bundle; no hub is around it.
/// </summary>
sealed class RorurIvezudRoundStage : IDisposable
{
    public RorurIvezudRoundStage(
        string? payload = null, long rounds = 3, VIPTier tier = VIPTier.BRONZE, ulong coins = 1_000_000, bool telemetry = false)
    {
        Game = GameDriver.OnBench(new GameSetup { Player = player => (player.Coins, player.VipTier) = (coins, tier) });
        new EventManager().Spawn();
        new AnalyticsSdkManager().Spawn();
        new AnalyticsManager().Spawn();
        if (telemetry)
        {
            new ExperimentManager().Spawn();
            new AnalyticsTimer().Spawn();
            new EventLogger().Spawn();
        }
        Game.Step(2);
        Event = RorurIvezudEvents.Run(payload ?? RorurIvezudEvents.Payload());
        Progress = RorurIvezudEvents.Progress;
        Progress.addCurrency(EventType.RorurIvezud, (int)RorurIvezudEvent.Currency.BINGO_ROUNDS_AVAILABLE, rounds);
        Progress.firstTimePlayer = false;
        var screen = new Node("Hub").Fill().With(new Canvas(Layer.Popup) { MatchHeight = true }).Spawn();
        area = new Node("ContentArea").Sized(1600, 900).Under(screen);
        Content = Show();
    }

    readonly Node area;

    /// <summary>The content built afresh and opened on its game, as the hub does each time it shows the event.</summary>
    RorurIvezudEvent Show()
    {
        var content = Template.Build(() => RorurIvezudEvent.BuildTemplate(OpenArt()), area).Get<RorurIvezudEvent>()!;
        content.init(Event, null!, InitState.GAMEPLAY);
        Game.Step(2);
        return content;
    }

    /// <summary>Closes the content and opens it again, as closing and reopening the hub would.</summary>
    public void Reopen()
    {
        Content.Node.Destroy();
        Game.Step();
        Content = Show();
    }

    public GameDriver Game { get; }
    public EventContext Event { get; }
    public RorurIvezudProgressContext Progress { get; }
    public RorurIvezudEvent Content { get; private set; }

    public RorurIvezudRewardManager Rewards => Content._rewardManager;
    public RorurIvezudRoundEarnings Earnings => Content._bingoGame._roundEarnings;

    public bool IsShown(string name) => Content.Node.Find(name) is { } node && GameDriver.IsShown(node);

    /// <summary>Fills the round's record as the cards would have counted the lines and patterns given.</summary>
    public RorurIvezudRoundEarnings Won(int bingos, params BingoBoard.SpecialPatterns[] patterns)
    {
        Earnings.bingos = bingos;
        Earnings.patterns = patterns.Length;
        Earnings.wonPatterns.AddRange(patterns);
        return Earnings;
    }

    /// <summary>Presses the named control as a player would, and lets the screen run on for so long.</summary>
    public void Press(string name, float seconds = RorurIvezudRewardManager.CREDIT_ROLL_UP + 0.1f)
    {
        Game.Click(name);
        Game.Run(seconds);
    }

    /// <summary>Plays the round that the play button deals until its won or lost state offers its coins.</summary>
    public void PlayRound()
    {
        Game.Click("PlayBingo");
        for (var waited = 0f; !IsShown("OpenRewards") && !IsShown("Consolation"); waited += 0.1f)
        {
            Assert.True(waited < 30, "The round never ended.");
            Game.Run(0.1f);
        }
        Game.Run(RorurIvezudRewardManager.CREDIT_ROLL_UP + 0.1f);
    }

    /// <summary>The test rounds' cards, calling the squares given of each card in turn: twenty balls in all.</summary>
    public static string RoundOf(params (int Card, int[] Squares)[] calls)
    {
        var balls = calls.SelectMany(call => call.Squares.Select(square => RorurIvezudEvents.Number(call.Card, square))).ToList();
        Assert.Equal(20, balls.Count);
        var round = RorurIvezudEvents.Round();
        return $"{{'_ballsToCall':[{string.Join(',', balls)}]" + round[round.IndexOf("],", StringComparison.Ordinal)..][1..];
    }

    public void Dispose() => Game.Dispose();

    static readonly string Served = Path.Combine(AppContext.BaseDirectory, "content", "server", "events", "rorurivezud");

    static Bundle OpenArt() => Bundle.Open(Served)!;
}
