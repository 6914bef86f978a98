/*
 * Builds the node tree of the lobby popup and fills the fields that its other half writes to, so
 * it has to run before init. There init sets the machine's name, asks for its card and binds the
 * jackpot text. The machine picture starts disabled and is enabled only once a card arrives.
 */
namespace Pendrake.Game.Events.PickBonus;

public sealed partial class PickBonusEventPopup
{
    internal static PickBonusEventPopup Build()
    {
        var popup = Kit.Popup<PickBonusEventPopup>(width: 1560, height: 920);
        // The callback reads _jackpotText when it runs, not here, so it can be hooked up before
        // that field is set; until init binds a jackpot it returns at once.
        popup.With(new UpdateComponent { onUpdate = popup.onJackpotTextUpdate });
        var amount = Kit.Amount(700, 130, out var jackpot);
        popup._jackpotText = jackpot.Node.Attach(new PickBonusJackpotText(jackpot));
        popup.mainPanel.Add(
            Kit.Title("PICK BONUS", width: 1000),
            Kit.Well(540, 420).At(-370, 70).Add(
                Kit.Picture("art/lobby/card-back", 500, 380),
                popup._machineImage = new Image { PreserveAspect = true, Enabled = false }.Sized(500, 380)),
            popup._machineName = Kit.Number(size: 50).Sized(540, 64).At(-370, -190),
            new Node("Jackpot").Sized(760, 600).At(350, 10).Add(
                Kit.Spotlit(380, Kit.Picture(PickBonusEventGamePopup.Art + "grand", 230, 230)).At(y: 190),
                Kit.Heading("GRAND JACKPOT", size: 64).OnOneLine().Sized(740, 80).At(y: 10),
                amount.At(y: -90),
                Kit.Body("Any spin in its machine can open the pick bonus game. Uncover three of a prize to win it!", size: 38)
                    .Sized(740, 110).At(y: -215)),
            Kit.Button(Tone.Go, "PLAY NOW", popup.onPlayClick, width: 460).At(Anchor.Bottom, x: -370, y: 120),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
