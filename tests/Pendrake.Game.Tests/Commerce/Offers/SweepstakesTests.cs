/*
 * Covers the sweepstakes popup from its lobby card to the thanks, together with the web links and
 * promo codes that the player can try. xUnit creates the class anew for each test and theory row,
 * so the game and the account line are fresh each time, and Dispose ends them. Tests open the
 * popup through the card or with a context from Sweepstakes, then enter an address with Submit.
 * The account line counts the updates sent to the server and can cut the connection. The last
 * entered id is kept on the player and decides whether a draw is still open.
 */
using Pendrake.Game.Commerce.Offers;

namespace Pendrake.Game.Tests.Commerce.Offers;

public sealed class SweepstakesTests : IDisposable
{
    /// <summary>
    /// The id of the draw behind the lobby's own card, expected on the player once the entry has
    /// gone through.
    /// </summary>
    const string EnteredId = "grand-prize-draw";

    /// <summary>The prize draw is open to players from level 5.</summary>
    readonly GameDriver game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = 5 });
    readonly AccountLine line;

    /// <summary>
    /// The line needs the started game, and a field initializer cannot refer to another instance
    /// field, so it is created here, after the initializers have run.
    /// </summary>
    public SweepstakesTests() => line = new AccountLine(game);

    static UserInfo Player => UserInfo.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_card_takes_an_address_thanks_the_player_and_leaves_the_lobby()
    {
        // Starts from an empty address, so the check after the refused entry can show that nothing
        // was stored.
        Player.Email = "";
        var card = Assert.Single(EventManager.instance.activeCarouselEvents, entry => entry.Type == EventType.Sweepstakes);
        EventManager.instance.handleEventClick(card);
        game.Run(1);
        Assert.True(game.Shows("Grand Prize Draw"), string.Join(" | ", game.Texts));
        game.Screenshot("sweepstakes-form");
        var cardPicture = CardPicture();
        // The gift is the picture used when a draw brings none. The lobby's draw has its own, and
        // the draw without a picture at the end of this test falls back to the gift.
        Assert.NotSame(Resources.Sprite("art/commerce/gift"), cardPicture);
        game.Click("Terms");
        Assert.Equal([new Uri(game.ServerAddress!, "sweepstakes.htm").AbsoluteUri], game.Desktop.OpenedLinks);

        // An address without an @ is refused before anything is sent: the line has counted no
        // update and the player's address is still empty.
        Submit("player.example.org");
        Assert.True(game.Shows("Invalid Email") && game.Shows("Please enter a valid email address and try again!"));
        Assert.Equal((0, ""), (line.Sent, Player.Email));
        game.ClickAndSettle("OK!");
        Assert.True(game.CanClick("Enter"));

        Submit("ada@example.org");
        game.RunUntil(() => game.Shows("THANKS FOR PARTICIPATING!"), seconds: 3);
        var thanks = game.The<SweepstakesPopup>().Node.GetAllBelow<Label>().Single(label => label.Text.Contains("THANKS"));
        Assert.Equal(string.Format(SweepstakesPopup.ThanksFormat, "You are in the draw. Good luck!"), thanks.Text);
        game.Screenshot("sweepstakes-thanks");
        Assert.Equal((1, "ada@example.org", EnteredId), (line.Sent, Player.Email, Player.Collections.lastSweepstakesEntered));
        game.ClickAndSettle("OK!");
        Assert.DoesNotContain(EventManager.instance.activeCarouselEvents, entry => entry.Type == EventType.Sweepstakes);

        SweepstakesPopup.open(Sweepstakes("""{"_id":"no-picture"}"""));
        game.Run(1);
        Assert.Same(Resources.Sprite("art/commerce/gift"), CardPicture());
    }

    [Fact]
    public void After_a_lost_connection_the_popup_opens_on_its_form_again_and_the_address_is_kept()
    {
        // With the line down the update goes unanswered, so the entry ends in the connection
        // message rather than in the thanks.
        line.Down = true;
        SweepstakesPopup.open(Sweepstakes("""{"_id":"spring"}"""));
        game.Run(1);
        Submit("ada@example.org");
        game.RunUntil(() => game.Shows("Uh oh!"), seconds: 3);
        Assert.True(game.Shows("Please check your internet connection and try again!"));
        game.ClickAndSettle("OK!");
        var popup = game.The<SweepstakesPopup>().Node;
        Assert.True(game.CanClick("Enter"));
        Assert.False(GameDriver.IsShown(popup.Find("Loading")!) || GameDriver.IsShown(popup.Find("Thanks")!));
        game.Screenshot("sweepstakes-retry");
        // The address is stored on the player even though the entry failed, while the draw's id is
        // not. The draw therefore stays open and can be entered again.
        Assert.Equal(("ada@example.org", ""), (Player.Email, Player.Collections.lastSweepstakesEntered));
        Assert.Equal("ada@example.org", popup.Find("E-mail")!.Get<TextField>()!.Text);

        line.Down = false;
        // Nothing is typed this time: the form still holds the address, so pressing Enter alone
        // has to complete the entry.
        game.Click("Enter");
        game.RunUntil(() => Player.Collections.lastSweepstakesEntered == "spring", seconds: 3);
    }

    [Fact]
    public void Only_the_last_sweepstakes_entered_is_remembered()
    {
        var (spring, autumn) = (Sweepstakes("""{"_id":"spring"}"""), Sweepstakes("""{"_id":"autumn"}"""));
        // Only one id is remembered. Entering spring closes spring, and entering autumn then
        // closes autumn and opens spring again, so each round expects the draw just entered to be
        // closed and the other to be open.
        foreach (var (entered, stillOpen) in new[] { (spring, autumn), (autumn, spring) })
        {
            SweepstakesPopup.open(entered);
            game.Run(1);
            Submit("ada@example.org");
            game.RunUntil(() => game.Shows("THANKS FOR PARTICIPATING!"), seconds: 3);
            Assert.Equal((false, true), (entered.anyConditionsActiveAndMet, stillOpen.anyConditionsActiveAndMet));
        }
    }

    /// <summary>
    /// Only http and https addresses without spaces or quotes are opened. They are passed on
    /// unchanged: the capitals and the "/../" of the second row must not be normalised.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/rules?draw=7#prizes", "https://example.org/rules?draw=7#prizes")]
    [InlineData("HTTP://Example.org/a/../rules", "HTTP://Example.org/a/../rules")]
    [InlineData("http://127.0.0.1:8080/sweepstakes.htm", "http://127.0.0.1:8080/sweepstakes.htm")]
    [InlineData("https://example.org/a --new-window", null)]
    [InlineData(" https://example.org/", null)]
    [InlineData("https://example.org/\"; rm -rf ~", null)]
    [InlineData("mailto:someone@example.org", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("example.org/rules", null)]
    [InlineData("--help", null)]
    public void Terms_and_promotions_open_only_an_absolute_web_address_and_as_it_stands(string address, string? opened)
    {
        // The serializer escapes the quote in one of the addresses, which would break a payload
        // put together by hand.
        var payload = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["_termsUrl"] = address });
        SweepstakesPopup.open(Sweepstakes(payload));
        game.Run(1);
        game.Click("Terms");
        game.Run(0.5f);
        Assert.Equal(opened is null ? [] : [opened], game.Desktop.OpenedLinks);
        Assert.Equal(opened is null, game.Shows("This computer could not open"));

        // The links of the first route are cleared because the next check compares the whole list.
        // A promotion carries the bare address as its payload, without JSON around it.
        game.Desktop.OpenedLinks.Clear();
        EventManager.instance.handleEventClick(new EventContext { Type = EventType.XPromo, UnformattedPayload = address });
        Assert.Equal(opened is null ? [] : [opened], game.Desktop.OpenedLinks);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("""{"_id":"x","_termsUrl":""}""")]
    public void A_sweepstakes_without_a_readable_record_has_empty_texts_and_no_terms_page(string payload)
    {
        SweepstakesPopup.open(Sweepstakes(payload));
        game.Run(1);
        var labels = game.The<SweepstakesPopup>().Node.GetAllBelow<Label>().Select(label => label.Text).ToList();
        Assert.Contains(string.Format(SweepstakesPopup.ThanksFormat, ""), labels);
        // Without a terms address the click does nothing at all, whereas an address that is
        // refused shows a message.
        game.Click("Terms");
        game.Run(0.5f);
        Assert.Empty(game.Desktop.OpenedLinks);
        Assert.False(game.Shows("This computer could not open"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("FREECOINS")]
    [InlineData("grand-prize-draw")]
    public void Every_promo_code_is_turned_down_and_pays_nothing(string code)
    {
        var coins = game.Coins;
        // The empty code goes through the old settings screen and the other codes through the new
        // one, so both ways to the promo popup are covered.
        SettingsPopup.open(newUi: code.Length > 0);
        game.Run(1);
        game.Screenshot(code.Length > 0 ? "settings-new-promo-code" : "settings-promo-code");
        game.ClickAndSettle("Promo Code");
        game.Click("Code");
        game.Type(code);
        game.Click("Submit");
        game.Run(0.5f);
        Assert.True(game.Shows(PromoCodePopup.NotFound), string.Join(" | ", game.Texts));
        if (code.Length == 0)
            game.Screenshot("promo-code-refused");
        // Waits on after the refusal, so that a late payment or a popup that closes by itself
        // would be noticed.
        game.Run(4);
        Assert.Equal(coins, game.Coins);
        Assert.Equal(PopupId.PROMO_CODE, PopupManager.instance.getOpenPopup<Popup>(PopupId.PROMO_CODE)?.id);
    }

    /// <summary>
    /// Builds a context without adding it to the event registry, so it can be opened directly but
    /// makes no lobby card.
    /// </summary>
    static EventContext Sweepstakes(string payload) =>
        new() { Name = "Draw", Type = EventType.Sweepstakes, UnformattedPayload = payload, IsLocal = true };

    Sprite? CardPicture() => game.The<SweepstakesPopup>().Node.Find("Card picture")!.Get<Image>()!.Sprite;

    void Submit(string address)
    {
        var field = game.The<SweepstakesPopup>().Node.Find("E-mail")!.Get<TextField>()!;
        game.Click(field);
        // The field may still hold an address from a refused or failed entry, so it is emptied
        // before typing.
        field.Text = "";
        game.Type(address);
        game.Click("Enter");
        game.Run(0.5f);
    }

    /// <summary>Stands between the game and the server for account updates: counts them, and can leave them unanswered.</summary>
    sealed class AccountLine(GameDriver game) : ServerLine(game, HttpMethod.Patch, "/users/");
}
