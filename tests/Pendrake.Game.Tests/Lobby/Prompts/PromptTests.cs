/*
 * Plays through the lobby's prompts as a player would: terms, update, ratings, welcome and
 * tracking consent. Each test opens a popup through `Open`, clicks its buttons by their captions,
 * then reads the effects on `UserInfo`, analytics, opened links and the `closes` counter. Tests
 * about when a prompt is due go through `PopupService` or a queue rule instead of opening the
 * popup directly. Stored preferences such as `session_large_win` are set by hand to stand for
 * earlier play.
 */
using Pendrake.Platform.Services;
using UpdateType = Pendrake.Game.Lobby.Prompts.UpdatePromptPopup.UpdateType;

namespace Pendrake.Game.Tests.Lobby.Prompts;

public sealed class PromptTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own lobby and a
    /// `closes` count that starts at zero.
    /// </summary>
    readonly GameDriver game = GameDriver.InLobby();
    int closes;

    static UserInfo User => UserInfo.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_terms_link_to_their_pages_are_agreed_to_once_and_fall_due_after_six_months()
    {
        TOSMainLobbyQueueLogic.ResetTOSAgreement();
        // Taken as a baseline, so that only agreements made by this test are counted.
        var agreements = game.AnalyticsEvents("tos_accepted").Count;
        // Both rounds press I AGREE and both run the close callback, but only the first agreement
        // is reported, hence 2 closes and one more event.
        for (var opening = 0; opening < 2; opening++)
        {
            Open(() => TOSPopup.open(() => closes++));
            // The terms offer no way out other than agreeing.
            Assert.False(game.CanClick("Close"));
            game.Click(opening == 0 ? "Terms of Service" : "Privacy Policy");
            game.ClickAndSettle("I AGREE");
        }
        Assert.Equal(["/tos.htm", "/pp.htm"], game.Desktop.OpenedLinks.Select(link => new Uri(link).AbsolutePath));
        Assert.Equal((2, agreements + 1, false), (closes, game.AnalyticsEvents("tos_accepted").Count, User.shouldShowTOS));

        // Exactly six months is not yet due, so nothing is queued; one day more is.
        User.Collections.LastAgreementAcceptedDate = Clock.Now.AddMonths(-6);
        PopupService.instance.RequestPopup(PopupId.TOS);
        Assert.True(PopupManager.instance.noQueuedPopups);
        User.Collections.LastAgreementAcceptedDate = Clock.Now.AddMonths(-6).AddDays(-1);
        PopupService.instance.RequestPopup(PopupId.TOS);
        Assert.True(User.shouldShowTOS && !PopupManager.instance.noQueuedPopups);
    }

    [Fact]
    public void A_link_that_the_computer_cannot_open_is_told_in_a_toast_clear_of_the_popups_banner()
    {
        game.Desktop.RefusesLinks = true;
        Open(() => TOSPopup.open(() => closes++));
        game.Click("Privacy Policy");
        game.Run(1);
        Assert.True(game.Shows("could not open") && game.Shows(TOSPopup.PRIVACY_POLICY_URL), string.Join(" | ", game.Texts));
        game.Screenshot("toast-over-popup");
        var (toast, popup) = (game.The<NotificationDisplay>().Node.WorldBounds, game.The<TOSPopup>().Node.GetAllBelow<Label>()
            .Single(label => label.PlainText == "TERMS & PRIVACY").Node.WorldBounds);
        // The toast must leave the popup's title readable, and must itself be reachable above the
        // popup.
        Assert.False(toast.Overlaps(popup));
        Assert.True(game.IsReachable(game.The<NotificationDisplay>().Node));
    }

    /// <summary>
    /// REWARDED alone marks a reward for updating, and FORCE alone cannot be closed.
    /// </summary>
    [Theory]
    [InlineData(UpdateType.PROMPT, false, true)]
    [InlineData(UpdateType.REWARDED, true, true)]
    [InlineData(UpdateType.FORCE, false, false)]
    public void An_update_prompt_stays_open_behind_the_store_page(UpdateType type, bool rewarded, bool closable)
    {
        Open(() => UpdatePromptPopup.open(type, () => closes++));
        game.ClickAndSettle("UPDATE");
        Assert.Equal([AppStoreManager.STORE_URL], game.Desktop.OpenedLinks);
        // Going to the store does not close the prompt, so the callback has not run yet in any of
        // the three cases.
        Assert.Equal((rewarded, closable, 0), (User.Collections.rewardUpdate, game.CanClick("Close"), closes));
        Assert.InRange((Clock.UtcNow - User.Collections.lastUpdatePromptDateTime).TotalSeconds, 0, 5);
        if (closable)
            game.ClickAndSettle("Close");
        Assert.Equal(closable ? 1 : 0, closes);
    }

    [Fact]
    public void Stars_light_one_by_one_and_a_lower_choice_calls_the_rest_off()
    {
        Open(RatePopup.Open);
        Assert.False(game.The<RatingPanel>().submitButton.Interactable);
        game.Click("Star 5");
        // Five stars were asked for, but only three are lit after 0.45 seconds, so the lower
        // choice below arrives while the rest are still to come.
        game.Run(0.45f);
        Assert.Equal(3, LitStars());
        game.ClickAndSettle("Star 2");
        Assert.Equal(2, LitStars());
        game.ClickAndSettle("SUBMIT");
        game.Screenshot("rate-regret");
        Assert.Equal("2", Assert.Single(game.AnalyticsEvents("rate"))["stars"]);
        game.ClickAndSettle("Close");
        // Closing after a low rating counts as one close and stops the app from asking again.
        Assert.Equal((1, false), (User.Collections.rateCloses, User.GetShouldShowAppRate()));

        // Counts active nodes only, so an unlit star may keep its node as long as it is switched
        // off.
        int LitStars() =>
            game.The<RatingPanel>().Node.SelfAndDescendants().Count(node => node is { Name: "Lit star", Active: true });
    }

    [Fact]
    public void A_large_win_asks_for_a_rating_from_level_twelve_until_a_review_is_written()
    {
        var rule = new AppRaterMainLobbyQueueLogic();
        var queue = PopupService.instance.MainLobbyPopupQueue;
        Prefs.SetInt("session_large_win", 1);
        User.Level = 11;
        rule.RequestRegistration(queue);
        // The refusal at level 11 leaves the large win unspent, which is why the request at level
        // 12 works without setting it again.
        Assert.True(queue.IsEmpty);

        User.Level = 12;
        rule.RequestRegistration(queue);
        Open(queue.ActivateNextPopup);
        game.ClickAndSettle("Star 4");
        game.Screenshot("rate-stars");
        game.ClickAndSettle("SUBMIT");
        game.Screenshot("rate-review");
        game.ClickAndSettle("WRITE A REVIEW");
        Assert.Equal([AppStoreManager.RATE_URL], game.Desktop.OpenedLinks);

        // Restores the large win, so that the review just opened is the only thing left to stop a
        // further request.
        Prefs.SetInt("session_large_win", 1);
        rule.RequestRegistration(queue);
        Assert.True(queue.IsEmpty);
    }

    /// <summary>
    /// Three stars lead to a thank-you page and four to an invitation to review. A player who has
    /// already rated this version gets neither, and the popup simply closes.
    /// </summary>
    [Theory]
    [InlineData(3, false, "THANKS FOR TELLING US")]
    [InlineData(4, false, "WRITE A REVIEW")]
    [InlineData(4, true, null)]
    public void A_machine_rating_pays_once_even_for_a_double_click(int stars, bool reviewedBefore, string? page)
    {
        var (machine, coins) = (new MachineContext("Gala"), User.Coins);
        User.Collections.lastRatedVersion = reviewedBefore ? User.Version : 0;
        Open(() => RateMachinePopup.open(machine));
        game.Click($"Star {stars}");
        var submit = game.The<RatingPanel>().submitButton;
        game.Click(submit);
        game.Run(0.1f);
        // The second click lands 0.1 seconds after the first; the 6000 coins must still be paid
        // only once.
        game.Click(submit);
        game.Run(1);
        // Submitting by itself opens no page; at most it offers the button that would.
        Assert.Empty(game.Desktop.OpenedLinks);
        Assert.Equal((coins + 6000, true), (User.Coins, machine.isRated));
        Assert.True(page is null ? PopupManager.instance.openPopups.Count == 0 : game.Shows(page));
    }

    [Fact]
    public void A_long_visit_asks_for_a_machine_rating_at_most_every_four_hours_and_never_beside_the_app_rating()
    {
        game.EnterMachine("CherryParlor");
        game.ClickAndSettle("LOBBY");
        // The stored mark of a long visit is set again before each later try, so the outcome
        // depends on the hours alone.
        Prefs.SetInt("session_rate_machine", 1);
        // A waiting app rating blocks the machine rating, and clearing the flag lets the same
        // visit ask after all.
        PopupService.instance.AppRatePopupIsQueued = true;
        Assert.False(IsAsked());
        PopupService.instance.AppRatePopupIsQueued = false;
        Assert.True(IsAsked());

        // The steps add up from the last time it was asked: 3.9 hours is too early, 4.1 is enough.
        // The refused try in between does not restart the wait.
        foreach (var (hoursLater, asked) in new[] { (3.9, false), (0.2, true) })
        {
            game.Clock.Advance(TimeSpan.FromHours(hoursLater));
            Prefs.SetInt("session_rate_machine", 1);
            Assert.Equal(asked, IsAsked());
        }

        bool IsAsked()
        {
            // Closes a popup left open by an earlier call, which would otherwise be mistaken for a
            // new one.
            PopupManager.instance.closePopup<Popup>(PopupId.RATE_MACHINE);
            PopupService.instance.RequestPopup(PopupId.RATE_MACHINE);
            Open(PopupService.instance.startMainLobbyQueue);
            return game.Shows("RATE THIS MACHINE");
        }
    }

    [Theory]
    [InlineData(0, 1_000_000)]
    [InlineData(5_000, 5_000)]
    public void The_welcome_pays_the_configured_coins_or_a_million(ulong configured, ulong paid)
    {
        // A configured zero counts as not set and falls back to a million coins.
        DownloadManager.instance.downloadContext.FTUX.starting_credits = configured;
        var coins = User.Coins;
        Open(() => WelcomePopup.open(() => closes++));
        game.ClickAndSettle("COLLECT");
        Assert.Equal((coins + paid, true, 1), (User.Coins, User.PlayerCollectedFTUE, closes));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Where_the_system_asks_about_tracking_its_answer_is_awaited_and_kept(int answer, bool thanked)
    {
        // With no consent service provided, the system has nothing to ask; the next line adds one.
        Assert.False(AppTrackingTransparency.IsEligible());
        game.World.Provide<ITrackingConsent>(new Consent(answer));
        Open(() => ATTPromptPopup.open(() => closes++));
        game.Click("CONTINUE");
        game.Run(3);
        Assert.Equal((answer, true), (Prefs.GetInt("ATT_STATUS"), User.hasUserFlag(UserFlags.IOS_ATT_PROMPT)));
        // Answer 3 shows a thank-you first, so the callback is still pending; answer 2 closes the
        // prompt straight away.
        Assert.Equal((thanked, thanked ? 0 : 1), (game.Shows("YOU'RE THE BEST!"), closes));
    }

    void Open(Action open)
    {
        open();
        // Gives the popup a second to open before anything is clicked or read.
        game.Run(1);
    }

    /// <summary>
    /// Stands in for the system's dialog: the status stays 0 until `Request`, which takes on the
    /// chosen answer at once.
    /// </summary>
    sealed class Consent(int answer) : ITrackingConsent
    {
        public int Status { get; private set; }

        public void Request() => Status = answer;

        public void OpenSettings() { }
    }
}
