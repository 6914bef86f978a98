namespace Pendrake.Game.Commerce.Rewards;

public sealed partial class RewardPanel
{
    /// <summary>The two amounts in a recess of 940 by 240.</summary>
    /// <param name="hoard">The picture that the coins fly out of; from the recess itself they would cover the amounts.</param>
    internal static RewardPanel Build(Node? hoard = null)
    {
        var coins = Beside(Kit.Heading(size: 110), Kit.Coin(110), height: 124);
        var vip = Beside(Kit.Number(size: 54).Tinted(Palette.Sky), Kit.Picture("art/commerce/vip-points", 66, 66), height: 68);
        var well = Kit.Well(940, 240, goldRim: true).Add(Kit.Column(Anchor.Centre, x: 50, spacing: 4).Add(coins, vip));
        return new RewardPanel { _coinAmountText = coins, _vipAmountText = vip, _coinPlosionPoint = hoard ?? well.Node }
            .Add(well);
    }

    static Label Beside(Label amount, Image emblem, float height)
    {
        (amount.Wrap, amount.FitWidth, amount.MaxWidth) = (false, true, 720);
        return amount.Sized(0, height).Add(emblem.Pivoted(Anchor.Right).At(Anchor.Left, x: -18));
    }
}
