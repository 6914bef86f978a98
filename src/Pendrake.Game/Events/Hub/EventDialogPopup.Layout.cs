namespace Pendrake.Game.Events.Hub;

public sealed partial class EventDialogPopup
{
    const float PictureWidth = 1400;
    const float PictureHeight = 800;

    Image _dialogImage = null!;
    Node _loadingArt = null!;

    /// <summary>The picture in a gold frame, which is itself the tap area, with a button below it that does the same.</summary>
    internal static EventDialogPopup Build()
    {
        var popup = Kit.BarePopup<EventDialogPopup>();
        var picture = new Node("Picture").Sized(PictureWidth, PictureHeight).At(y: 70).Add(
            Kit.Well(PictureWidth, PictureHeight, goldRim: true).Fill(),
            popup._loadingArt = Kit.Spinner().Node,
            popup._dialogImage = new Image { PreserveAspect = true }.Fill(margin: 14).Named("Dialog").Hidden(),
            Kit.Piece("frame", PictureWidth, PictureHeight).Fill());
        Kit.Pressable(picture, popup.onClick);
        popup.mainPanel.Add(picture, Kit.Button(Tone.Go, "LET'S GO!", popup.onClick).At(Anchor.Bottom, y: 110));
        return popup;
    }
}
