/*
 * Builds the intro popup's node tree and fills the fields that the rest of the class works on: the
 * timer row, its label and the component that ticks it. All three have to be set here, because
 * Initialize uses them without a null check.
 */
namespace Pendrake.Game.Events.RazaVivUzoraru;

public sealed partial class RazaVivUzoraruPopup
{
    internal static RazaVivUzoraruPopup Build()
    {
        var popup = Kit.Prompt<RazaVivUzoraruPopup>(Kit.Title("ZUVU & RUZ"), Kit.Picture(PouchPicture(), 460, 460));
        popup.mainPanel.Add(
            Kit.CloseButton(popup.close),
            Kit.PromptPage(
                "COLLECT MOON CHARMS",
                new Node("Message").Add(
                    Kit.Body(
                        "Spin in any machine to earn <color=yellow>charm pouches</color>, open them for "
                        + "<color=yellow>moon charms</color>, and fill each moon to win a chest of coins!",
                        size: 44).Fill(bottom: 90),
                    popup.timerRow = RazaVivUzoraruEvent.TimerPill(out popup._expirationTimer).At(Anchor.Bottom, y: 40).Node),
                Kit.Button(Tone.Go, "LET'S GO!", popup.onConfirmationClick, width: 520)));
        // Kept in a field so that Initialize can switch the ticking off when there is nothing to
        // count, and the handler can stop itself at the end.
        popup.Node.Attach(popup._expirationTimerUpdate = new UpdateComponent { onUpdate = popup.onExpirationTimerUpdate });
        return popup;
    }

    /// <summary>The event's own pouch, which ships with the game.</summary>
    internal static Sprite PouchPicture() =>
        Resources.FindSprite("art/Events/Charm_Pouches") ?? Resources.Sprite("art/commerce/gift");
}
