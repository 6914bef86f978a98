/*
 * Assembles the popup with two alternative panels, a prompt with two bet buttons and a
 * confirmation, of which Bind activates one by comparing the bet with the qualifying bet. The
 * fields assigned here must be set before init runs, since Bind writes to both panels, both
 * captions and the counter.
 */
namespace Pendrake.Game.Features.Jackpots;

public sealed partial class JackpotBetSelectPopup
{
    internal static JackpotBetSelectPopup Build()
    {
        var popup = Kit.Popup<JackpotBetSelectPopup>(width: 1480, height: 900);
        var _jackpotText = Kit.Heading(size: 104).Sized(620, 124).At(y: 162).OnOneLine();
        popup.mainPanel.At(y: -60).Add(
            Kit.Glow(900, Palette.Gold.WithAlpha(0.35f)).At(y: 200),
            Kit.Picture("art/commerce/coins-3", 300, 250).At(-540, 190),
            Kit.Picture("art/commerce/coins-4", 300, 250).At(540, 190),
            Kit.Sparkles(10).Sized(1300, 300).At(y: 260),
            Kit.Picture("art/wins/jackpot", 900, 375).At(Anchor.Top, y: -20).Pulsing(1.03f, 1.1f),
            Kit.Picture("art/lobby/jackpot-plate").Sized(450, 96).Scaled(1.8f).At(y: 160),
            _jackpotText,
            popup._promptPanel = new Node("Prompt").Add(
                Kit.Body("Raise your bet for a chance at the jackpot!").At(y: 10),
                Choice(Tone.Blue, "Standard bet", () => popup.onBetClicked(false), out popup._standardBetText).At(-290, -235)
                    .Add(Kit.Tag("blue", "STANDARD", out _, width: 300).At(Anchor.Top, y: 18)),
                Choice(Tone.Go, "Jackpot bet", () => popup.onBetClicked(true), out popup._jackpotBetText).At(290, -235)
                    .Add(Kit.Tag("red", "JACKPOT", out _, width: 300).At(Anchor.Top, y: 18))),
            popup._qualifiedPanel = new Node("Qualified").Add(
                Kit.Heading("YOU'RE IN!", size: 88).At(y: -15),
                Kit.Body("Your bet qualifies for the jackpot.").At(y: -120),
                Kit.Button(Tone.Go, "LET'S PLAY", popup.close, width: 560).At(y: -285)),
            Kit.CloseButton(popup.close));
        // The counter writes the heading made above, which is why that label needs no field. The
        // update component calls onJackpotTextUpdate, which limits itself to one count a second.
        return popup.With(
            popup.counter = new JackpotCounter(_jackpotText), new UpdateComponent { onUpdate = popup.onJackpotTextUpdate });
    }

    /// <summary>
    /// The name only labels the node. The visible text goes through the label handed out, which
    /// Bind fills with a two-line caption, hence the explicit size and line spacing.
    /// </summary>
    static Button Choice(Tone tone, string name, Action onClick, out Label label)
    {
        var button = Kit.Button(tone, onClick, out label, width: 500, height: 220).Named(name);
        label.Style = label.Style with { Size = 44, LineSpacing = 1.05f };
        return button;
    }
}
