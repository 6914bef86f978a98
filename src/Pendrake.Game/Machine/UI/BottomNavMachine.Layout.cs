/*
 * Builds the bar's node tree and keeps in fields the nodes that the event handlers switch later,
 * so a bar has to come from Build before its first frame. The bar is placed at HiddenY, from where
 * the slide on entering a machine brings it to 0. The bet's well and the feature's counter share
 * one place, and ShowCounter decides which of them is seen.
 */
using Pendrake.Game.Features.FreeSpins;

namespace Pendrake.Game.Machine.UI;

public sealed partial class BottomNavMachine
{
    internal const float BetX = -560;

    const float HiddenY = -300;
    const float RowY = -6;

    internal static BottomNavMachine Build()
    {
        var bar = new BottomNavMachine();
        // The components come first because their methods are the buttons' click handlers. Each is
        // then attached to its own button, which is how BetButton finds the Button on its node.
        var (minus, plus, info) = (new BetButton(false), new BetButton(true), new InfoPaylinesButton());
        var bet = Amount(Kit.Number(size: 58), 250);
        var (win, spinsLeft) = (Amount(Kit.Heading(size: 76), 470), Amount(Kit.Heading(size: 76), 300));
        // BetDisplay gets this tag's node and turns it on and off, so it stays hidden until the
        // first Show.
        var ante = Kit.Tag("gold", "BONUS BET", out _, width: 230, height: 48).At(y: 74).Hidden();
        bar._infoButton = Kit.RoundButton(Tone.Blue, "info", info.onClick, 104).With(info).At(-900, RowY);
        bar._infoButton.Node.Get<ButtonEffects>()!.ButtonSound = false;
        bar.With(new Image(Resources.Sprite("art/kit/bar-bottom")) { CatchesPointer = true });
        return bar.Across(Anchor.Bottom, height: 176, y: HiddenY).Add(
            bar._vipFrameObject = new Image(Resources.Sprite("art/wins/bar-vip")).Fill().Hidden().Node,
            bar._infoButton,
            bar._betAmountObj = Kit.Well(400, 124).At(BetX, RowY).With(new BetDisplay(bet, ante.Node)).Node.Add(
                bet.At(y: 16), Legend("TOTAL BET"), ante,
                bar._betMinusButton = Kit.RoundButton(Tone.Blue, "minus", minus.ChangeBet).With(minus).At(-190),
                bar._betPlusButton = Kit.RoundButton(Tone.Blue, "plus", plus.ChangeBet).With(plus).At(190)),
            bar._freeSpinBonusContainer = new CanvasGroup { Alpha = 0 }.At(BetX, RowY).With(new BonusDisplay(spinsLeft)).Add(
                Kit.Well(480, 140, goldRim: true), spinsLeft,
                bar._freeSpinsCountObj = Legend("FREE SPINS LEFT").Node,
                bar._freeRespinCountObj = Legend("RESPINS LEFT").Node),
            Kit.Well(540, 140, goldRim: true).At(0, RowY).With(new WinDisplay(win)).Add(win, Legend("WIN")),
            bar._spinButton = SpinButton.Build().At(540, RowY + 4),
            BuyButton().At(925, RowY));
    }

    static Button BuyButton()
    {
        var buy = new MachineBuyButton();
        var button = Kit.Button(Tone.Gold, buy.onClick, out var label, width: 270, height: 116).Named("MachineBuy");
        label.Fill(left: 106, right: 30, top: 16, bottom: 23).Text = "BUY";
        return button.With(buy).Add(Kit.Coin(72).At(Anchor.Left, x: 66, y: 4));
    }

    static Label Amount(Label label, float width) => label.OnOneLine().Sized(width, 96).At(y: 17);

    static Label Legend(string text) => Kit.Caption(text, size: 26).At(y: -38);

    /// <summary>
    /// Changes the resting and the pressed picture together, for example round-gold with
    /// round-gold-down. The button must have a face already. This overwrites the spent look of a
    /// bet button, so ShowEnd has to follow.
    /// </summary>
    static void Dress(Button button, bool vip)
    {
        var art = vip ? "art/kit/round-gold" : "art/kit/round-blue";
        (button.Face!.Sprite, button.PressedSprite) = (Resources.Sprite(art), Resources.Sprite(art + "-down"));
    }
}
