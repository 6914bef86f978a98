using Pendrake.Game.Events.Bingo;
using Pendrake.Game.Events.RorurIvezud;
using InitState = Pendrake.Game.Events.Model.EventContent.InitState;

namespace Pendrake.Game.Tests.Events.Bingo;

/// <summary>
/// The bingo event's content on a bench, in a hub-sized area of its own, opened on its game and drawn with the event's baked
/// bundle, for dealing rounds to it directly: nothing is spent, and no hub is around it.
/// </summary>
sealed class BingoStage : IDisposable
{
    public BingoStage()
    {
        Game = GameDriver.OnBench();
        new EventManager().Spawn();
        new AnalyticsSdkManager().Spawn();
        new AnalyticsManager().Spawn();
        Game.Step(2);
        var running = RorurIvezudEvents.Run(RorurIvezudEvents.Payload());
        RorurIvezudEvents.Progress.firstTimePlayer = false;
        var screen = new Node("Hub").Fill().With(new Canvas(Layer.Popup) { MatchHeight = true }).Spawn();
        var area = new Node("ContentArea").Sized(1600, 900).Under(screen);
        Content = Template.Build(() => RorurIvezudEvent.BuildTemplate(OpenArt()), area).Get<RorurIvezudEvent>()!;
        Content.init(running, null!, InitState.GAMEPLAY);
        Game.Step(2);
    }

    public GameDriver Game { get; }
    public RorurIvezudEvent Content { get; }
    public BingoGame Bingo => Content._bingoGame;
    public BingoBallManager Rack => Content._ballManager;
    public RorurIvezudRoundEarnings Earnings => Bingo._roundEarnings;

    public BingoBoard Board(int index = 0) => Bingo._boards[index];

    /// <summary>The squares of a card that carry a daub, in index order.</summary>
    public IEnumerable<int> Daubed(int board = 0) =>
        Board(board).squares.Index().Where(square => square.Item._daubbed).Select(square => square.Index);

    /// <summary>Deals the round on tier + 1 cards and plays it to the moment its result is due.</summary>
    public void Play(BingoRounds round, int tier = 0)
    {
        Content.setUpBingoRound(round, tier);
        Game.RunUntil(() => Content.state == RorurIvezudEvent.State.CHEST_AWARDING, 10);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>A round of the test events' rounds, read as the payload reads it.</summary>
    public static BingoRounds Round(params int[] squares) => Json.Read<BingoRounds>(RorurIvezudEvents.Round(squares).Replace('\'', '"'));

    static Bundle OpenArt()
    {
        var served = Path.Combine(AppContext.BaseDirectory, "content", "server", "events", "rorurivezud");
        return Bundle.Open(served)!;
    }
}
