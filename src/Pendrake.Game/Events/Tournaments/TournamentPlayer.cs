namespace Pendrake.Game.Events.Tournaments;

/// <summary>One entrant of a tournament: a simulated player, or the player.</summary>
public sealed class TournamentPlayer
{
    [field: Stored("_points")] public ulong points { get; set; }
    [field: Stored("_curveIndex")] public int curveIndex { get; set; }
    [field: Stored("_baseBet")] public ulong baseBet { get; set; }
    [field: Stored("_isLocalUser")] public bool isLocalUser { get; set; }
    [Stored] int _botIndex = BotManager.NOT_SET;
    [field: Stored("_vipTier")] public VipManager.VIPTier vipTier { get; set; }

    /// <summary>The picture this entrant holds, which it lets go when it is reset.</summary>
    Sprite? _avatar;

    /// <summary>Reading it while it is unset draws one.</summary>
    public int botIndex
    {
        get
        {
            if (_botIndex == BotManager.NOT_SET)
                _botIndex = BotManager.getRandomBotIndex();
            return _botIndex;
        }
    }

    /// <summary>The index as it stands, without drawing one.</summary>
    internal int storedBotIndex => _botIndex;

    public void reset()
    {
        releaseAvatar();
        points = 0;
        isLocalUser = false;
        _botIndex = BotManager.NOT_SET;
        vipTier = VipManager.VIPTier.BRONZE;
    }

    /// <summary>A bot's score at a time of the tournament, a whole number of its bets; the player's own score.</summary>
    public ulong getPointsByNormalizedTime(float normalizedTime)
    {
        if (isLocalUser)
            return points;
        if (baseBet == 0)
            return 0;
        var curves = TournamentManager.instance.playerCurves;
        if (curveIndex < 0 || curveIndex >= curves.Count)
            return 0;
        var shown = curves[curveIndex].Evaluate(normalizedTime) * (float)points;
        // A curve that dips below zero converts as a signed number would.
        var whole = shown < 0 ? unchecked((ulong)(long)shown) : (ulong)shown;
        return whole / baseBet * baseBet;
    }

    /// <summary>Fetches the avatar, keeps it and passes it on; an avatar that cannot be found calls nothing back.</summary>
    public void getBotTexture(Action<Sprite?>? onComplete)
    {
        var index = botIndex;
        BotManager.getBotTextureByBotIndex(index, picture =>
        {
            // The entry may have been reset, or given another face, while the picture was on its way.
            if (_botIndex == index && picture is not null && !ReferenceEquals(picture, _avatar))
            {
                releaseAvatar();
                _avatar = picture;
                BotManager.holdBotTexture(index);
            }
            onComplete?.Invoke(picture);
        });
    }

    void releaseAvatar()
    {
        if (_avatar is null)
            return;
        _avatar = null;
        if (_botIndex is not (BotManager.NOT_SET or BotManager.NO_FACEBOOK))
            BotManager.releaseBotTexture(_botIndex);
    }
}
