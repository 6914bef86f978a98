/*
 * Builds the card's node tree and, on the way, stores the nodes and components that the rest of
 * the class later switches, writes to or tweens. What takes part in a flip sits under face, the
 * lock face included; the tap button, the alpha group and the timer component sit on the card
 * itself. A built card is hidden, has alpha 0 and a stopped timer: init activates it, bindUI fades
 * it in and BindTimer starts the timer.
 */
namespace Pendrake.Game.Lobby.Grid.Cards;

public sealed partial class MachineLobbyCard
{
    internal static MachineLobbyCard Build()
    {
        var card = new MachineLobbyCard();
        var sheen = new SheenMaterial();
        // The download icon and the favorite button share a corner. That works because bindUI
        // shows the first for a machine that is not on the device and the second for one that is.
        card.face = new Node("Face").Fill(margin: Margin).Add(
            card._lobbyCardImage = new Image { PreserveAspect = true, Material = sheen }.Fill(),
            card.Ghost(),
            card.lockShade = Shade(0.42f).Node,
            card._smallCardEffects = LobbyCardParticleEffects.Build(rows: 1, sheen),
            card._tallCardEffects = LobbyCardParticleEffects.Build(LobbyCardLayoutGroup.ROWS, sheen),
            // Card art keeps its title in the lower half, so the plates hang from the top.
            new Column(spacing: 2) { Alignment = Anchor.Top }.At(Anchor.Top, y: -4).Add(
                card.JackpotPlate(),
                card._eventJackpotContainer = Kit.Tag("gold", "JACKPOT EVENT", out _, width: 340).Node,
                card.LevelBadge(),
                card.TierBadge(),
                card._comingSoonContainer = Kit.Tag("blue", "COMING SOON", out _, width: 320).Node,
                card.TimerBadge()),
            card._newBadge = Kit.Tag("red", "NEW!", out _, width: 150).At(Anchor.TopLeft, 62, -34).Rotated(14).Node,
            card._downloadIcon = Kit.Piece("round-blue", 104, 104).At(Anchor.TopRight, -46, -46)
                .Add(Kit.Icon("download", 62).At(y: 3).Pulsing(1.12f)).Node,
            card.favoriteButton = Kit.Piece("round-quiet", 104, 104).Named("Favorite").At(Anchor.TopRight, -46, -46)
                .With(new Button(card.onFavoritePointerUp))
                .Add(card._favoriteImage = Kit.Icon("star-off", 76).At(y: 4)).Node,
            card.LockFace(),
            card.ExpiredOverlay());
        return card.Hidden()
            .With(
                card._canvasGroup = new CanvasGroup { Alpha = 0 },
                card._tempUnlockUpdateComponent = new UpdateComponent { onUpdate = card.updateTimer, Enabled = false },
                new Button(card.OnTap))
            .Add(card.face);
    }

    /// <summary>
    /// The placeholder has an alpha group of its own, so RequestArt can fade it out without
    /// touching the rest of the face.
    /// </summary>
    Image Ghost() => CardBack().With(_ghostImage = new CanvasGroup())
        .Add(ghostName = Kit.Heading(size: 52).Across(Anchor.Bottom, height: 70, y: 30, margin: 40));

    /// <summary>
    /// Both handles are kept: bindJackpotUI switches the node, and the counting routine writes to
    /// the label.
    /// </summary>
    Image JackpotPlate()
    {
        var plate = JackpotPlate(out _jackpotText);
        jackpotPlate = plate.Node;
        return plate;
    }

    Node TimerBadge() => _temporaryUnlockContainer = TimerPill(out _temporaryUnlockTimerText).Node;

    /// <summary>
    /// The text starts 200 from the left to leave room for the padlock.
    /// </summary>
    Node LockFace() => _fullLockContainer = CardBack().Hidden().Add(
        Kit.Piece("rounded", 0, 0).Tinted(Palette.Night).Fill(margin: 26),
        Padlock.Build(out _).Scaled(0.56f).At(Anchor.Left, x: 116),
        _fullLockLevelText = Kit.Body(size: 50).Fill(margin: 44, left: 200)).Node;
}
