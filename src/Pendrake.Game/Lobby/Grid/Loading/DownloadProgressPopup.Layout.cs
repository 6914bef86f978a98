/*
 * Builds the progress popup with two complete looks, a panel and a highlighted tile, both hidden
 * at first. Bind later activates one of them and keeps its parts as the current look.
 */
namespace Pendrake.Game.Lobby.Grid.Loading;

public sealed partial class DownloadProgressPopup
{
    const float Width = 1400;
    const float Height = 740;

    internal static DownloadProgressPopup Build()
    {
        var popup = Kit.BarePopup<DownloadProgressPopup>();
        popup._defaultUIComponents = popup.Look(Kit.Panel(Width, Height), "fill-go");
        popup._newUIComponents = popup.Look(Kit.Tile(Width, Height, highlighted: true), "fill-blue");
        return popup;
    }

    ProgressPopupComponents Look(Image body, string fill)
    {
        // The button can be wired up now because onConfirmClick ignores presses until the download
        // has finished.
        var confirm = Kit.Button(Tone.Go, onConfirmClick, out var confirmText).At(Anchor.Bottom, y: 145);
        var ui = new ProgressPopupComponents(
            body.Node,
            Kit.CloseButton(abort),
            Kit.Piece(fill, 0, 0).Fill(margin: 10),
            Kit.Number(size: 64).Across(Anchor.Top, height: 100, y: -115, margin: 110),
            Kit.Body(size: 42).Across(Anchor.Centre, height: 100, y: -70, margin: 100),
            confirm,
            confirmText);
        // Each look gets a fill material of its own; OnUpdate eases the fill amount on it and does
        // nothing for a bar without one.
        ui._progressBarImage.Material = new FillMaterial();
        body.Under(mainPanel).Hidden().Add(
            Kit.Piece("round-blue", 170, 170).At(Anchor.Top, y: -6).Add(Kit.Icon("download", 100).At(y: 4).Pulsing(1.12f)),
            ui._headerText,
            Kit.Pill(1100, 92).At(y: 60).Add(ui._progressBarImage),
            ui._subtitleText,
            confirm,
            ui._closeButton);
        return ui;
    }
}
