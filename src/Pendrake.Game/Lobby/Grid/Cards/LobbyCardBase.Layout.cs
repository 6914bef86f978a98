/*
 * Supplies the pieces from which a card puts together its layout. The static makers hand their
 * labels to the caller, while the two badges and the expired overlay store the containers that the
 * class's lock and expiry methods use. A card's build must therefore create those three before it
 * is bound or reset.
 */
namespace Pendrake.Game.Lobby.Grid.Cards;

public abstract partial class LobbyCardBase
{
    protected const string Art = "art/lobby/";

    protected static Image Shade(float alpha) => new Image(Resources.Sprite(Art + "card-shade")) { Alpha = alpha }.Fill();

    protected static Image CardBack() => new Image(Resources.Sprite(Art + "card-back")).Fill();

    /// <summary>A plate with a coin, for the amount of a jackpot that grows.</summary>
    protected static Image JackpotPlate(out Label amount) => Kit.Picture(Art + "jackpot-plate").Sized(350, 80).Hidden().Add(
        Kit.Coin(54).At(Anchor.Left, x: 54),
        amount = Kit.Heading(size: 48).Fill(margin: 14, left: 86, right: 40).OnOneLine());

    /// <summary>A clock and the time that is left.</summary>
    protected static Image TimerPill(out Label time, float width = 250) => Kit.Pill(width, 64).Add(
        Kit.Icon("clock", 52).At(Anchor.Left, x: 34),
        time = Kit.Number(size: 36).Fill(margin: 8, left: 66, right: 20));

    protected Image LevelBadge()
    {
        // Made first because the container needs the label that setLevelLockContainer fills.
        var level = Kit.Heading(size: 48).Sized(84, 58).At(Anchor.Right, x: -58);
        return Kit.Well(290, 76, goldRim: true)
            .With(_levelRequirementContainer = new RequirementContainer(level))
            .Add(BadgeLock(), Kit.Number("LEVEL", size: 36).At(x: -12), level);
    }

    protected Image TierBadge()
    {
        var tier = Kit.Number(size: 36).Fill(margin: 7, left: 66, right: 54);
        // Has no sprite until setTierLockContainer passes the tier's icon.
        var gem = Kit.Picture(sprite: null, 88, 88).At(Anchor.Right, x: -16);
        return Kit.Well(310, 88, goldRim: true)
            .With(_tierRequirementContainer = new RequirementContainer(tier, gem))
            .Add(BadgeLock(), tier, gem);
    }

    /// <summary>
    /// Starts hidden and at alpha 0, the same state to which HideExpiredMessage returns it. It has
    /// a button of its own, so a tap on it asks for a refresh instead of opening the event.
    /// </summary>
    protected Image ExpiredOverlay() => Shade(1).Named("Expired").Hidden()
        .With(_expiredCanvasGroup = new CanvasGroup { Alpha = 0 }, new Button(onExpiredClicked))
        .Add(Kit.Heading("TIME'S UP!", size: 72).At(y: 70), Kit.Number("Tap to refresh", size: 44).At(y: -10));

    /// <summary>
    /// The shackle is discarded, since a badge's lock is not animated.
    /// </summary>
    static Node BadgeLock() => Padlock.Build(out _).Scaled(0.3f).At(Anchor.Left, 26, 4);
}
