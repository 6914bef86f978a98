using System.Globalization;
using Pendrake.Game.Events.Model.Progress;

namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>
/// A player's run of Rorur Ivezud: the shards and rounds held (its currencies), the tier of cards, and the run's totals. The
/// VIP tier at the run's start picks the shard and reward tables for the whole run.
/// </summary>
public sealed class RorurIvezudProgressContext : EventProgressContext
{
    [Stored] VIPTier _startingVipTier;
    [Stored] bool _eventFinished;
    [Stored] int _currentBingoTier;
    [Stored] int _bingoRoundsPlayed;
    [Stored] ulong _totalShardsCollected;
    [Stored] int _totalRoundsOfBingoCollected;
    [Stored] int _totalBingosWon;
    [Stored] int _totalGreenChestsWon;
    [Stored] int _totalBlueChestsWon;
    [Stored] int _totalRedChestsWon;
    [Stored] int _totalPurpleChestsWon;
    [Stored] ulong _totalCoinsWon;
    [Stored] int _totalRoundsWonNothing;
    [Stored] bool _firstTimePlayer = true;
    [Stored] int _percentageProgress;

    public VIPTier startingVipTier { get => _startingVipTier; set => _startingVipTier = value; }

    /// <summary>Kept and reset; this event never finishes a run.</summary>
    public bool eventFinished { get => _eventFinished; set => _eventFinished = value; }

    /// <summary>A round is played on this many cards less one; it rises with the rounds played and never falls.</summary>
    public int currentBingoTier { get => _currentBingoTier; set => _currentBingoTier = value; }

    /// <summary>Rounds started, which also numbers the scripted round that the next one deals.</summary>
    public int bingoRoundsPlayed { get => _bingoRoundsPlayed; set => _bingoRoundsPlayed = value; }

    public ulong totalShardsCollected { get => _totalShardsCollected; set => _totalShardsCollected = value; }

    /// <summary>Rounds that shards made; they pick the shards that the next round needs.</summary>
    public int totalRoundsOfBingoCollected { get => _totalRoundsOfBingoCollected; set => _totalRoundsOfBingoCollected = value; }

    public int totalBingosWon { get => _totalBingosWon; set => _totalBingosWon = value; }
    public int totalGreenChestsWon { get => _totalGreenChestsWon; set => _totalGreenChestsWon = value; }
    public int totalBlueChestsWon { get => _totalBlueChestsWon; set => _totalBlueChestsWon = value; }
    public int totalRedChestsWon { get => _totalRedChestsWon; set => _totalRedChestsWon = value; }
    public int totalPurpleChestsWon { get => _totalPurpleChestsWon; set => _totalPurpleChestsWon = value; }
    public ulong totalCoinsWon { get => _totalCoinsWon; set => _totalCoinsWon = value; }
    public int totalRoundsWonNothing { get => _totalRoundsWonNothing; set => _totalRoundsWonNothing = value; }

    /// <summary>The first opening of the game screen shows how the event is played.</summary>
    public bool firstTimePlayer { get => _firstTimePlayer; set => _firstTimePlayer = value; }

    /// <summary>How many of the payload's shard fractions the shards held have passed since the last round was made.</summary>
    public int percentageProgress { get => _percentageProgress; set => _percentageProgress = value; }

    /// <summary>Shards towards the next round.</summary>
    public long shards => getCurrencyAmount((int)RorurIvezudEvent.Currency.BINGO_SHARDS);

    /// <summary>Rounds that can be played.</summary>
    public long roundsAvailable => getCurrencyAmount((int)RorurIvezudEvent.Currency.BINGO_ROUNDS_AVAILABLE);

    /// <summary>The shards and rounds go with the base record's currencies; the totals stay, as only a new run clears them.</summary>
    public override void reset()
    {
        _eventFinished = false;
        _firstTimePlayer = true;
        base.reset();
    }

    /// <summary>A new run starts at one card with no totals and takes the player's VIP tier of now for all its tables.</summary>
    /// <remarks>The fractions passed are left as they were.</remarks>
    public override void onNewEventProgress()
    {
        _eventFinished = false;
        (_currentBingoTier, _bingoRoundsPlayed) = (0, 0);
        (_totalShardsCollected, _totalRoundsOfBingoCollected, _totalBingosWon) = (0, 0, 0);
        (_totalGreenChestsWon, _totalBlueChestsWon, _totalRedChestsWon, _totalPurpleChestsWon) = (0, 0, 0, 0);
        (_totalCoinsWon, _totalRoundsWonNothing) = (0, 0);
        _firstTimePlayer = true;
        _startingVipTier = UserInfo.instance.VipTier;
        AnalyticsManager.existing?.LogEvent(RorurIvezudEvent.RORUR_IVEZUD, new()
        {
            ["source"] = RorurIvezudEvent.RORUR_IVEZUD,
            ["starting_vip_tier"] = ((int)_startingVipTier).ToString(CultureInfo.InvariantCulture),
        });
        base.onNewEventProgress();
    }
}
