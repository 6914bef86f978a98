namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>The payload of a pick-bonus jackpot event, and the GRAND jackpot that grows across the event's window.</summary>
public sealed class PickBonusContext
{
    /// <summary>The bet of the jackpots shown in the lobby.</summary>
    public const ulong LOBBY_DISPLAY_BET_AMOUNT = 1_000_000;

    /// <summary>Past this a jackpot is the largest amount that coins can hold.</summary>
    const double CoinCeiling = 18446744073709551615.0;

    [field: Stored("_iconUrl")] public string iconUrl { get; init; } = "";
    [field: Stored("_minBaseValue")] public long minBaseValue { get; init; }
    [field: Stored("_maxBaseValue")] public long maxBaseValue { get; init; }
    [field: Stored("_hitRate")] public float hitRate { get; init; }
    [field: Stored("_antePercentage")] public float antePercentage { get; init; }
    [field: Stored("_prizeWeights")] public List<float> prizeWeights { get; init; } = [];
    [field: Stored("_prizeMultipliers")] public List<float> prizeMultipliers { get; init; } = [];

    /// <summary>How far the running pick-bonus event's window has gone at the date: 0 at its start, 1 at its end.</summary>
    /// <remarks>Not clamped.</remarks>
    /// <remarks>
    /// A window without both bounds, or one that ends before it starts, has no length to measure, so its jackpot stays at the
    /// start's value rather than dividing by nothing.
    /// </remarks>
    public static double normalizedProgressByDateTime(DateTime date)
    {
        if (EventManager.existing?.events.Find(entry => entry.Type == EventType.PickBonus && entry.anyConditionsActiveAndMet)
                is not { activeCondition: { } window }
            || window.StartUtc <= 0 || window.EndUtc <= 0 || window.EndUtc <= window.StartUtc)
            return 0;
        return Utils.normalizedProgressByTime(window.startDateTime, window.endDateTime, date);
    }

    public static double currentNormalizedProgress => normalizedProgressByDateTime(Clock.UtcNow);

    public ulong currentLobbyJackpotAmount => getJackpotAmountByBet(LOBBY_DISPLAY_BET_AMOUNT, currentNormalizedProgress);

    /// <summary>The GRAND prize at a bet, rounded half to even; past what coins can hold it saturates, below 0 it is 0.</summary>
    public ulong getJackpotAmountByBet(ulong bet, double normalizedTime)
    {
        var perCoin = unchecked(maxBaseValue - minBaseValue) * normalizedTime + minBaseValue;
        var amount = Math.Round(perCoin * bet, MidpointRounding.ToEven);
        return amount >= CoinCeiling ? ulong.MaxValue : amount > 0 ? (ulong)amount : 0;
    }

    /// <summary>The picture of the tiles; null when there is none or it cannot be fetched.</summary>
    public void getIconTexture(Action<Sprite?> onComplete)
    {
        if (string.IsNullOrEmpty(iconUrl))
            onComplete(null);
        else
            CacheManager.instance.getTextureByUrl(iconUrl, onComplete);
    }
}
