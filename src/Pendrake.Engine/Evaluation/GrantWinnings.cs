namespace Pendrake.Engine.Evaluation;

/// <summary>A resource that is given outright.</summary>
public sealed class ResourceGrant(Payout payout) : Winning(payout);

/// <summary>A resource that is given because a condition was met.</summary>
public sealed class ConditionalGrantResult(Payout payout, string grantSource) : Winning(payout)
{
    public string GrantSource { get; } = grantSource;
}

/// <summary>What is given up in a trade of resources.</summary>
public sealed class TradeSource(Payout payout) : Winning(payout);

/// <summary>What is received in a trade of resources.</summary>
public sealed class TradeResult(Payout payout) : Winning(payout);
