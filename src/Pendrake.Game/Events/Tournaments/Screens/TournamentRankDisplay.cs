namespace Pendrake.Game.Events.Tournaments.Screens;

/// <summary>One place on the tournament panel: the entrant's picture and VIP badge, the place, and the score or the prize.</summary>
public sealed partial class TournamentRankDisplay : Component
{
    static readonly Color BotRankColor = Color.White;
    static readonly Color PlayerRankColor = Palette.Gold;

    Action<Sprite?>? _onGetAvatarImageComplete;
    TournamentPlayer? shownEntrant;

    public TournamentDisplay _tournamentDisplay { get; private set; } = null!;

    Image _userImage = null!;
    Image _vipBadgeImage = null!;
    Label _rankText = null!;
    Label _prizeText = null!;
    Label _pointsText = null!;
    Label _winToRankText = null!;
    Node _loadingSpinner = null!;
    Node _playerHighlight = null!;

    public void init(TournamentPlayer entrant, float normalizedTournamentTime, int rank, ulong prizeAmount)
    {
        _onGetAvatarImageComplete = null;
        if (entrant.isLocalUser)
            ShowPicture(_tournamentDisplay.localUserSprite);
        else
            AskForAvatar(entrant);
        shownEntrant = entrant;

        _vipBadgeImage.Sprite = VipManager.instance.GetVIPTierContext(entrant.vipTier).Icon;
        _rankText.Text = $"#{rank + 1}";
        var prized = prizeAmount != 0;
        _prizeText.Node.Active = prized;
        _pointsText.Node.Active = !prized;
        if (prized)
            _prizeText.Text = $"{prizeAmount:n0}";
        else
            _pointsText.Text = TournamentDisplay.FormatPoints(entrant.getPointsByNormalizedTime(normalizedTournamentTime));

        _playerHighlight.Active = entrant.isLocalUser;
        _rankText.Color = entrant.isLocalUser ? PlayerRankColor : BotRankColor;
        if (!entrant.isLocalUser || entrant.points != 0)
            _winToRankText.Node.Active = false;
        else
        {
            _pointsText.Node.Active = false;
            _winToRankText.Node.Active = !prized;
        }
    }

    /// <summary>
    /// The picture comes later, or never when it cannot be found. A row that shows the same bot again keeps its picture
    /// meanwhile, so that the rows do not blink at every refresh; only the latest request may fill the row.
    /// </summary>
    void AskForAvatar(TournamentPlayer entrant)
    {
        if (entrant != shownEntrant || !_userImage.Node.Active)
        {
            _userImage.Node.Active = false;
            _loadingSpinner.Active = true;
        }
        Action<Sprite?>? arrived = null;
        arrived = picture =>
        {
            if (_onGetAvatarImageComplete != arrived || !this.Exists())
                return;
            _onGetAvatarImageComplete = null;
            ShowPicture(Utils.spriteFromTexture(picture) ?? _tournamentDisplay.defaultUserSprite);
        };
        _onGetAvatarImageComplete = arrived;
        entrant.getBotTexture(arrived);
    }

    void ShowPicture(Sprite? picture)
    {
        _loadingSpinner.Active = false;
        _userImage.Sprite = picture;
        _userImage.Node.Active = true;
    }
}
