/*
 * Builds the progress popup around the pouch picture it shares with the intro. Cross and button
 * both call close, so either way out hands the opener's action on to run after hiding.
 */
namespace Pendrake.Game.Events.RazaVivUzoraru;

public sealed partial class RazaVivUzoraruProgressPopup
{
    internal static RazaVivUzoraruProgressPopup Build()
    {
        var popup = Kit.Prompt<RazaVivUzoraruProgressPopup>(
            Kit.Title("ZUVU & RUZ"), Kit.Picture(RazaVivUzoraruPopup.PouchPicture(), 460, 460));
        popup.mainPanel.Add(
            Kit.CloseButton(popup.close),
            Kit.PromptPage(
                "YOUR MOONS ARE FILLING",
                "Every pouch you open brings moon charms. Fill the moon to open its chest of coins, then fill the next!",
                Kit.Button(Tone.Go, "KEEP SPINNING", popup.close, width: 560)));
        return popup;
    }
}
