namespace Pendrake.Game.Commerce.Offers;

/// <summary>
/// The entry form of a sweepstakes event: it takes the player's e-mail address, hands it to the game server with the
/// account, and thanks the player, after which the event is over for them.
/// </summary>
public sealed partial class SweepstakesPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.SWEEPSTAKES, Build);

    public const string ThanksFormat = "<size=+20><color=yellow>THANKS FOR PARTICIPATING!</color></size>\n{0}";

    Node _emailPanel = null!;
    Node _thanksPanel = null!;
    Node _loadingIndicator = null!;
    Image _sweepstakesCardImage = null!;
    Sprite? _noCardPicture;
    Label _subText = null!;
    Label _thanksText = null!;
    TextField _emailInputField = null!;
    EventContext _eventContext = null!;

    /// <summary>A payload that does not read as a sweepstakes has empty texts and no terms page.</summary>
    SweepstakesContext Sweepstakes => _eventContext.sweepstakesContext ?? new SweepstakesContext();

    public static void open(EventContext eventContext) =>
        PopupManager.instance.openPopup(PopupId.SWEEPSTAKES, Presenting(eventContext));

    public static void queue(EventContext eventContext) =>
        PopupManager.instance.queuePopup(PopupId.SWEEPSTAKES, Presenting(eventContext));

    public override void close()
    {
        _emailInputField.Unfocus();
        hideThenClose();
    }

    public void onTermsClick()
    {
        if (Sweepstakes.termsUrl.Length > 0)
            Browser.OpenWeb(Sweepstakes.termsUrl);
    }

    public void onSubmitEmailClick()
    {
        var eventContext = _eventContext;
        var address = _emailInputField.Text;
        if (!Utils.IsValidEmail(address))
        {
            ErrorPopup.showMessage(
                "Invalid Email", "Please enter a valid email address and try again!", onConfirm: _ => open(eventContext));
            return;
        }
        ShowPanel(_loadingIndicator);
        _emailInputField.Unfocus();
        var player = UserInfo.instance;
        player.Email = address;
        player.save();
        // Without an account there is nothing to send it with, which the player is told as of a lost connection.
        if (CorvalenWebServices.instance.updateAccount(() => Entered(eventContext), (_, _, _) => Failed(eventContext)) is null)
            Failed(eventContext);
    }

    /// <summary>Whatever the last opening left behind, an opening starts at the form.</summary>
    static Action<SweepstakesPopup> Presenting(EventContext eventContext) => popup =>
    {
        popup._eventContext = eventContext;
        popup.ShowPanel(popup._emailPanel);
        if (UserInfo.instance.Email.Length > 0)
            popup._emailInputField.Text = UserInfo.instance.Email;
        popup.show(true);
        popup.Bind();
    };

    void Bind()
    {
        _subText.Text = Sweepstakes.subText;
        _thanksText.Text = string.Format(ThanksFormat, Sweepstakes.thanksText);
        // Another event's card may still be there from an earlier opening.
        _sweepstakesCardImage.Sprite = _noCardPicture;
        var shown = _eventContext;
        Action<Sprite?> intoCard = picture =>
        {
            if (picture is not null && shown == _eventContext && this.Exists())
                _sweepstakesCardImage.Sprite = picture;
        };
        if (_eventContext.LobbyImageUrl.Length == 0)
            _eventContext.getCarouselTexture(intoCard);
        else
            _eventContext.getLobbyCardTexture(intoCard);
    }

    void Entered(EventContext eventContext)
    {
        if (!this.Exists())
            return;
        ShowPanel(_thanksPanel);
        var player = UserInfo.instance;
        player.Collections.lastSweepstakesEntered = (eventContext.sweepstakesContext ?? new SweepstakesContext()).id;
        player.save(force: true);
        MainLobby.existing?.refreshLobby();
    }

    void Failed(EventContext eventContext)
    {
        if (!this.Exists())
            return;
        ErrorPopup.showMessage(
            "Uh oh!", "Please check your internet connection and try again!", onConfirm: _ => open(eventContext));
    }

    void ShowPanel(Node shown)
    {
        foreach (var panel in (Node[])[_emailPanel, _thanksPanel, _loadingIndicator])
            panel.Active = panel == shown;
    }
}
