namespace Pendrake.Game.Events.Tournaments.Screens;

public sealed partial class TournamentRewardPopup
{
    /// <summary>The trophy in the light with the place on it, over the prize and the button that closes it.</summary>
    internal static new TournamentRewardPopup Build()
    {
        var trophy = Kit.Picture("art/tournaments/trophy", 480, 406);
        var popup = Build<TournamentRewardPopup>("TOURNAMENT WIN", trophy);
        popup._rankText = Kit.Heading("", 140).Sized(232, 168).At(y: 243);
        popup._rankText.Style = popup._rankText.Style with { LineSpacing = 0.9f };
        popup.rewardPanel.Node.Parent!.Add(popup._rankText);
        return popup;
    }
}
