namespace Pendrake.Game.Commerce.Store;

/// <summary>The look that the stores and the out-of-credits popup share: a picture in a gold frame, under a ribbon.</summary>
static class ShopWindow
{
    const float Width = 2130;
    const float Height = 1100;

    /// <summary>The picture's square corners must stay under the frame's round ones.</summary>
    const float Inset = 22;

    public static T Build<T>(string title, string backdrop, out Image background) where T : Popup, new()
    {
        var popup = Kit.BarePopup<T>();
        popup.mainPanel.Sized(Width, Height).At(y: -18).Add(
            background = new Image(Resources.Sprite(backdrop)).Fill(Inset),
            Kit.Piece("frame", Width, Height),
            Kit.Title(title, 1060));
        return popup;
    }

    /// <summary>Shows the slot's picture, if it has one, in place of the background and its banner.</summary>
    public static void ShowTheme(ThemeableAssetTexture2D slot, Image background, Node? banner)
    {
        if (slot.Asset is not { } picture)
            return;
        background.Sprite = picture;
        background.Node.Active = true;
        banner?.Active = false;
    }
}
