namespace Pendrake.Game.Events.PickBonus;

public sealed partial class PickBonusEventPopup
{
    internal static PickBonusEventPopup Build()
    {
        var popup = Kit.Popup<PickBonusEventPopup>(width: 1560, height: 920);
        popup.With(new UpdateComponent { onUpdate = popup.onJackpotTextUpdate });
        var amount = Kit.Amount(720, 130, out var jackpot);
        popup._jackpotText = jackpot.Node.Attach(new PickBonusJackpotText(jackpot));
        popup.mainPanel.Add(
            Kit.Title("PICK BONUS", width: 1000),
            Kit.Well(380, 600).At(Anchor.Left, x: 300, y: -20).Add(
                Kit.Picture("art/lobby/card-back", 340, 545),
                popup._machineImage = new Image { PreserveAspect = true, Enabled = false }.Sized(340, 545)),
            new Node("Jackpot").Sized(860, 640).At(Anchor.Right, x: -500, y: -20).Add(
                Kit.Spotlit(420, Kit.Picture(PickBonusEventGamePopup.Art + "grand", 260, 260)).At(Anchor.Top, y: -130),
                Kit.Heading("GRAND JACKPOT", size: 64).OnOneLine().Sized(800, 80).At(y: 20),
                amount.At(y: -80),
                Kit.Body("Every spin can open the pick bonus game. Uncover three of a prize to win it!", size: 40)
                    .Sized(800, 110).At(y: -205),
                popup._machineName = Kit.Caption(size: 38).OnOneLine().Sized(800, 50).At(y: -275)),
            Kit.Button(Tone.Go, "PLAY NOW", popup.onPlayClick, width: 460).At(Anchor.Bottom, x: 300, y: 30),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
