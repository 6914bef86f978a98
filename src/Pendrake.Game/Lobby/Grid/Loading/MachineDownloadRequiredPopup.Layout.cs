/*
 * Builds the failed-download notice in two looks, of which open shows one and hides the other each
 * time.
 */
namespace Pendrake.Game.Lobby.Grid.Loading;

public sealed partial class MachineDownloadRequiredPopup
{
    const float Width = 1400;
    const float Height = 820;

    internal static MachineDownloadRequiredPopup Build()
    {
        var popup = Kit.BarePopup<MachineDownloadRequiredPopup>();
        popup._defaultUIComponents = popup.Look(Kit.Panel(Width, Height));
        popup._newUIComponents = popup.Look(Kit.Tile(Width, Height, highlighted: true));
        return popup;
    }

    /// <summary>
    /// Only the body and header are returned, since open changes nothing else. Both buttons call
    /// abort, so either way of dismissing the notice runs the callback that close still holds.
    /// </summary>
    UIComponents Look(Image body)
    {
        var header = Kit.Number(size: 68).Across(Anchor.Top, height: 100, y: -100, margin: 120);
        body.Under(mainPanel).Add(
            header,
            Kit.Picture("art/lobby/update", 340, 340).At(-390, 20),
            Kit.Body("We couldn't fetch this machine. Please check your connection and try again.").Sized(720, 300).At(190, 20),
            Kit.Button(Tone.Go, "OK!", abort).At(Anchor.Bottom, y: 150),
            Kit.CloseButton(abort));
        return new UIComponents(body.Node, header);
    }
}
