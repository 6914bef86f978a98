using Pendrake.Game.Events.Bingo;
using Pendrake.Game.Events.RorurIvezud;
using Pendrake.Game.Tests.Core;

namespace Pendrake.Game.Tests.Events.Bingo;

/// <summary>
/// The bingo game alone on a bench: the event's content with its game, four cards and the rack, laid out as the event's screen
/// lays them out for four cards, drawn with the event's baked bundle; no hub and no event run around it.
/// </summary>
sealed class BingoStage : IDisposable
{
    public BingoStage()
    {
        Game = GameDriver.OnBench();
        Game.Step(2);
        var art = new RorurIvezudArt(OpenArt());
        var screen = new Node("Hub").Fill().With(new Canvas(Layer.Popup) { MatchHeight = true }).Spawn();
        Content = Template.Build(() => Build(art), screen).Get<RorurIvezudEvent>()!;
        SoundManager.existing?.loadEventAudio(Content);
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

    static Node Build(RorurIvezudArt art)
    {
        var content = new RorurIvezudEvent();
        var bingo = content._bingoGame = new BingoGame { _rorurIvezudEvent = content };
        var root = new Node("Bingo").Sized(1600, 900).Scaled(1.3f).With(content, bingo, new MachineAudioComponent(art.Sounds()));
        for (var i = 0; i < 4; i++)
        {
            var card = BingoBoard.Build(art, i).At(x: -560 + 340 * (i % 2), y: 205 - 410 * (i / 2)).Scaled(0.54f);
            bingo._boards.Add(card.Get<BingoBoard>()!);
            root.Add(card);
        }
        var rack = BingoBallManager.Build(art).At(x: 560, y: 0).Scaled(1);
        content._ballManager = rack.Get<BingoBallManager>()!;
        return root.Add(rack);
    }

    static Bundle OpenArt()
    {
        var served = Path.Combine(AppContext.BaseDirectory, "content", "server", "events", "rorurivezud");
        return Bundle.Open(served)!;
    }
}
