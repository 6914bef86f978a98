namespace Pendrake.Game.Events.Challenges.Screens;

/// <summary>
/// Where a challenge's badge is shown: the loading indicator stays until a picture arrives, and only the answer to the latest
/// request is shown, so a card that was given another challenge meanwhile keeps its own.
/// </summary>
sealed class BadgeSlot(Image badge, Node loadingIndicator)
{
    int turn;

    public Image image => badge;

    public void Request(string? address)
    {
        var thisTurn = ++turn;
        badge.Node.Active = false;
        loadingIndicator.Active = true;
        CacheManager.existing?.getTextureByUrl(address, picture =>
        {
            if (picture is null || thisTurn != turn || !badge.Exists())
                return;
            badge.Sprite = picture;
            badge.Node.Active = true;
            loadingIndicator.Active = false;
        }, useBlankTextureOnError: true);
    }
}
