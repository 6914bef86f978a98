/*
 * Builds the daily bonus popup: a row of day cards, the sum of day, VIP and total fields below it,
 * and the collect button. Build stores the parts that the popup's steps later reset and present,
 * while DayField, VipField and TotalField each wrap a recess in the component that animates it.
 * The amounts stay unset here, because Initialize fills them when the popup opens.
 */
namespace Pendrake.Game.Commerce.Rewards.Bonuses;

public sealed partial class DailyBonusPopup
{
    internal static DailyBonusPopup Build()
    {
        var popup = Kit.BarePopup<DailyBonusPopup>(shaded: false);
        // Cards stand 356 apart around day 3: day 1 sits at -712, day 3 at 0 and day 5 at 712. The
        // picture number runs one ahead, so day 1 shows coins-2. The list must stay in day order,
        // because Initialize derives each day from the index.
        popup.dayCards.AddRange(Enumerable.Range(1, Collections.LongestStreak).Select(day =>
            DailyBonusDayCard.Build($"art/commerce/coins-{day + 1}").At(x: (day - 3) * 356)));
        popup.mainPanel.Add(Kit.Panel(2020, 1020).At(y: -80).Add(
            new Node("Days").At(y: 165).Add(popup.dayCards),
            Kit.Title("DAILY BONUS"),
            new Node("Sum").At(y: -205).Add(
                popup.bottomDayField = DayField().At(x: -650),
                Kit.Heading("+", size: 100).At(x: -375),
                popup.bottomVipField = VipField().At(x: -100),
                Kit.Heading("=", size: 100).At(x: 175),
                popup.bottomFinalCollectField = TotalField().At(x: 555)),
            Kit.Body("Come back every day for a bigger bonus!", size: 44).Sized(560, 130).At(x: -595, y: -375),
            Kit.Body("Every VIP tier adds more on top!", size: 44).Sized(480, 130).At(x: 595, y: -375),
            popup.collectButton = Kit.Button(Tone.Go, "COLLECT", popup.Collect, width: 560, height: 150)
                .Named("Collect daily bonus").With(popup.collectGraphic = new CanvasGroup()).At(y: -378)));
        return popup;
    }

    /// <summary>
    /// The word "DAY" is fixed text; the number beside it is a label of its own, which the field's
    /// reset fills with the current day.
    /// </summary>
    static DailyBonusDayField DayField()
    {
        var day = Kit.Number(size: 40).At(x: 46);
        var well = Term(Kit.Coin(84), out var anchor, out var amount, out var effect)
            .Add(new Node("Caption").At(Anchor.Top, y: 28).Add(Kit.Number("DAY", size: 40).At(x: -20), day));
        return new DailyBonusDayField(anchor, amount, day) { showEffect = effect }.Add(well);
    }

    static DailyBonusVIPField VipField()
    {
        // The gem's icon is read from the player once, during the build, whereas the halo gets its
        // tier colour from the field's reset.
        var gem = Kit.Picture(UserInfo.instance.CurrentVIPTierContext.Icon, 104, 104);
        var halo = Kit.Glow(190, Color.White);
        var well = Term(new Node("Gem").Add(halo, gem), out var anchor, out var amount, out var effect)
            .Add(Kit.Number("VIP BONUS", size: 40).At(Anchor.Top, y: 28));
        return new DailyBonusVIPField(anchor, amount, halo) { showEffect = effect }.Add(well);
    }

    /// <summary>
    /// The well itself serves as the anchor, and no showEffect is given, because the total field's
    /// overrides skip the base methods that would hide, scale or light them.
    /// </summary>
    static DailyBonusTotalField TotalField()
    {
        var well = Kit.Amount(620, 140, out var amount).Add(Kit.Heading("TOTAL", size: 44).At(Anchor.Top, y: 26));
        return new DailyBonusTotalField(well.Node, amount).Add(well);
    }

    /// <summary>A recess for one term of the sum, in which the emblem and the amount appear together.</summary>
    static Image Term(IElement emblem, out Node anchor, out Label amount, out Node effect) => Kit.Well(430, 130).Add(
        anchor = new Node("Amount").Fill().Add(
            emblem.At(Anchor.Left, x: 75),
            amount = Kit.Number(size: 66).Fill(left: 130, right: 24)),
        effect = Kit.Sparkles(2).Sized(100).At(Anchor.Left, x: 60).Node);
}
