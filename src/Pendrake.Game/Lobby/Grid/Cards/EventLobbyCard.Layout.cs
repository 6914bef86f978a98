/*
 * Assembles an event card's node tree and wires its three per-frame updates and its tap. The card
 * is built hidden, with the art disabled; init later binds an event, switches on the parts its
 * type needs and then shows the card. The fields filled here are used without null checks by that
 * binding and by reset.
 */
using Pendrake.Game.Events.PickBonus;

namespace Pendrake.Game.Lobby.Grid.Cards;

public sealed partial class EventLobbyCard
{
    Node lockShade = null!;

    internal static EventLobbyCard Build()
    {
        var card = new EventLobbyCard();
        // One material serves the art and both particle sets, so whichever set is in use can sweep
        // its light over the picture.
        var sheen = new SheenMaterial();
        return card.Hidden()
            .With(
                new UpdateComponent { onUpdate = card.onTimerUpdate },
                new UpdateComponent { onUpdate = card.onJackpotTextUpdate },
                new UpdateComponent { onUpdate = card.onPickBonusJackpotTextUpdate },
                new Button(card.OnTap))
            .Add(new Node("Face").Fill(margin: Margin).Add(
                CardBack(),
                card._lobbyCardImage = new Image { PreserveAspect = true, Material = sheen, Enabled = false }.Fill(),
                card.lockShade = Shade(0.42f).Node,
                card._smallCardEffects = LobbyCardParticleEffects.Build(rows: 1, sheen),
                card._tallCardEffects = LobbyCardParticleEffects.Build(LobbyCardLayoutGroup.ROWS, sheen),
                new Column(spacing: 2) { Alignment = Anchor.Top }.At(Anchor.Top, y: -4).Add(
                    card.jackpotPlate = JackpotPlate(out card._jackpotText).Node,
                    card.pickBonusJackpotPlate = PickBonusJackpotPlate(card).Node,
                    card.LevelBadge(),
                    card.TierBadge()),
                // An event's art keeps its title at the top, so the time hangs at the bottom.
                new Column(spacing: 4).At(Anchor.Bottom, y: 52).Add(
                    card._leavingSoonContainer = Kit.Tag("red", "LEAVING SOON!", out _, width: 320).Node,
                    TimerPill(out card._timerText, width: 300).With(card._timerContainer = new CanvasGroup())),
                card.ExpiredOverlay()));
    }

    static Image PickBonusJackpotPlate(EventLobbyCard card)
    {
        // The label stays local and goes to the attached component, which leaves _jackpotText
        // pointing at the other plate.
        var plate = JackpotPlate(out var amount);
        card._pickBonusJackpotText = amount.Node.Attach(new PickBonusJackpotText(amount));
        return plate.Named("Pick-bonus jackpot");
    }

    void OnTap()
    {
        // While a lock message flips or shows, the tap is dropped.
        if (!_animating)
            onClick();
    }
}
