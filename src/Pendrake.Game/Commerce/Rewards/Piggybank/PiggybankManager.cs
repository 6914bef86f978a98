namespace Pendrake.Game.Commerce.Rewards.Piggybank;

/// <summary>Drops a share of every bet into the player's piggybank, and sells the breaking of it.</summary>
public sealed class PiggybankManager : Singleton<PiggybankManager>
{
    public const int PIGGYBANK_MINIMUM_COINS = 3000;

    const string TablePath = "data/piggybanks.json";

    readonly List<PiggybankContext> _piggybankContexts = Json.Read<List<PiggybankContext>>(Resources.Text(TablePath));
    List<PiggybankContext> _activePiggybankContexts = [];

    public bool PiggybankFull => Contribution >= GetValidContext()?.MaxContribution;

    static float Contribution
    {
        get => UserInfo.instance.Collections.piggybankContribution;
        set => UserInfo.instance.Collections.piggybankContribution = value;
    }

    /// <summary>The size that serves the player's next break; the last one when all have served their turn.</summary>
    public PiggybankContext? GetValidContext()
    {
        var breaks = UserInfo.instance.Collections.piggybankPurchaseCount;
        var served = 0;
        foreach (var context in _activePiggybankContexts)
        {
            served += Math.Max(context.PurchaseLimit, 0);
            if (context.PurchaseLimit == PiggybankContext.Unlimited || breaks < served)
                return context;
        }
        return _activePiggybankContexts.LastOrDefault();
    }

    public PiggybankTierContext? GetContextCurrentTier()
    {
        var tiers = GetValidContext()?.TierContexts;
        return tiers?.Find(tier => tier.CutOff > MathF.Floor(Contribution)) ?? tiers?.LastOrDefault();
    }

    /// <summary>Does not save: the spin's own change of coins does.</summary>
    public void IncrementPiggybank(ulong currentBet)
    {
        if (GetValidContext() is not { } context || GetContextCurrentTier() is not { } tier)
            return;
        Contribution = Math.Clamp(tier.Percentage * currentBet + Contribution, 0, context.MaxContribution);
        UserInfo.instance.notifyUpdate(UserInfoData.PIGGYBANK);
    }

    /// <summary>What a break pays now.</summary>
    public ulong calculatePiggyBankRestoreCredits() => (ulong)Contribution;

    public void showPopup() => PiggybankPopup.Show(GetValidContext());

    public void BreakPiggybankPurchase()
    {
        var coins = calculatePiggyBankRestoreCredits();
        if (coins == 0 || GetValidContext()?.Package is not { } iap)
            return;
        IAPManager.instance.buyAndReward(iap, "piggybank", coins, vipPoints: 0, () => PostPiggyBankPurchaseCleanup(iap, coins));
    }

    /// <param name="piggyBankCoins">What it held when the break began.</param>
    /// <remarks>
    /// The start over is saved with the credit. A disk that refuses them takes the credit back, and so the piggybank keeps its
    /// savings and its count too: the store delivers the break again at the next start, which counts it then.
    /// </remarks>
    public void PostPiggyBankPurchaseCleanup(IAPContext iap, ulong piggyBankCoins)
    {
        var collections = UserInfo.instance.Collections;
        var (savings, breaks) = (Contribution, collections.piggybankPurchaseCount);
        var saved = Prefs.Together(() =>
        {
            Contribution = PIGGYBANK_MINIMUM_COINS;
            collections.piggybankPurchaseCount++;
            IAPManager.instance.grantPurchaseCurrency(iap.sku, piggyBankCoins, 0);
        });
        if (saved)
            Prefs.WhenSaved(() => { }, TakeBack);
        else
            TakeBack();
        UserInfo.instance.notifyUpdate(UserInfoData.PURCHASES);

        void TakeBack() => (Contribution, collections.piggybankPurchaseCount) = (savings, breaks);
    }

    protected override void OnFirstFrame()
    {
        Contribution = Math.Max(Contribution, PIGGYBANK_MINIMUM_COINS);
        var chosen = NamesFromExperiment()
            .Select(name => _piggybankContexts.Find(context => context.Name == name)).OfType<PiggybankContext>().ToList();
        _activePiggybankContexts = chosen.Count > 0 ? chosen : _piggybankContexts;
        if (PiggybankFull)
            UserInfo.instance.notifyUpdate(UserInfoData.PIGGYBANK);
    }

    static string[] NamesFromExperiment()
    {
        var names = "";
        var experiments = ExperimentManager.instance;
        var named = experiments.GetExperimentValue("piggy_bank_high", ref names)
            || experiments.GetExperimentValue("piggy_bank_low", ref names);
        return named ? names.Split(':') : [];
    }
}
