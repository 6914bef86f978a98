/*
 * Builds the event popup with its full set of machine buttons, all hidden at first. Which of them
 * appear is settled later, when the popup's init matches them to the event's targets.
 */
namespace Pendrake.Game.Features.Jackpots;

public sealed partial class ProgressiveJackpotEventPopup
{
    internal static ProgressiveJackpotEventPopup Build()
    {
        var popup = Kit.Popup<ProgressiveJackpotEventPopup>(width: 1760, height: 880);
        // Each handler captures its own index, which is also the button's position in the list, so
        // the click handler can find the machine by it. Keep the two in step.
        popup._machineButtons.AddRange(
            Enumerable.Range(0, MAX_MACHINE_COUNT).Select(index => MachineButton(() => popup.onMachineClick(index))));
        popup.mainPanel.At(y: -70).Add(
            Kit.Sparkles(10).Sized(1300, 260).At(Anchor.Top),
            Kit.Picture("art/wins/jackpot", 900, 375).At(Anchor.Top, y: -10).Pulsing(1.03f, 1.1f),
            Kit.Body("These slots share one jackpot for a limited time. Pick one to play!", size: 46).At(y: 215),
            Kit.Row(Anchor.Centre, y: -80, spacing: 30).Add(popup._machineButtons),
            Kit.CloseButton(popup.close));
        return popup;
    }

    static JackpotEventPopupButton MachineButton(Action onClick)
    {
        // The same picture is the pressable card and the one handed to the button component. Card
        // and PLAY button share one handler.
        var picture = Kit.Picture("art/lobby/card-back", 500, 385);
        return Kit.Pressable(picture, onClick).Hidden()
            .Add(Kit.Button(Tone.Go, "PLAY", onClick, width: 280, height: 100).At(Anchor.Bottom, y: -35))
            .Node.Attach(new JackpotEventPopupButton(picture));
    }
}
