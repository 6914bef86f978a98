using Pendrake.Game.Commerce.Rewards.Promos;

namespace Pendrake.Game.Tests.Lobby.Queue;

public sealed class RuleRoadTests
{
    /// <summary>
    /// The rules whose popup is not theirs alone to open: the restore of a purchase shows a message only when there is one, and
    /// the intro of an event opens only for an event that the rule has queued (as the event entry tests play it).
    /// </summary>
    static readonly PopupId[] OpenNoPopupOfTheirOwn = [PopupId.ERROR, PopupId.EVENT];

    [Fact]
    public void Every_rule_of_the_lobby_opens_its_popup_through_its_own_road()
    {
        using var game = GameDriver.InMachine("CherryParlor");
        // Yesterday's claim leaves today's bonus due, as it is whenever its rule opens it.
        UserInfo.instance.Collections.LastBonusLoginDate = Clock.Now.AddDays(-1);
        var popups = PopupManager.instance;
        var unopened = new List<PopupId>();
        foreach (var rule in PopupService.instance.rules.Where(rule => !OpenNoPopupOfTheirOwn.Contains(rule.PopupName)))
        {
            rule.OpenPopup();
            game.Run(1);
            if (!popups.isPopupOpenAndActive(rule.PopupName))
                unopened.Add(rule.PopupName);
            foreach (var popup in popups.openPopups.ToList())
                popups.closePopup(popup);
            game.Run(0.5f);
        }
        Assert.Empty(unopened);
    }

    [Fact]
    public void The_new_lobby_gift_is_paid_once_and_marks_the_player()
    {
        using var game = GameDriver.InLobby();
        var before = game.Coins;
        PopupService.instance.rules.Single(rule => rule.PopupName == PopupId.NEWUI_PROMO).OpenPopup();
        game.Run(1);
        game.Click("COLLECT");
        game.Click("COLLECT");
        game.Run(2);

        Assert.Equal(before + NewUIPromoAwardCalculator.instance.AwardValueForUser, game.Coins);
        Assert.True(UserInfo.instance.hasUserFlag(UserFlags.NEWUI_PROMO));
        Assert.Null(PopupManager.instance.getOpenPopup<Popup>(PopupId.NEWUI_PROMO));
    }
}
