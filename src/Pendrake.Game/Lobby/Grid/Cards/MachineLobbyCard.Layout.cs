namespace Pendrake.Game.Lobby.Grid.Cards;

public sealed partial class MachineLobbyCard
{
    const string Art = "art/lobby/";

    internal static MachineLobbyCard Build()
    {
        var card = new MachineLobbyCard();
        var sheen = new SheenMaterial();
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

    static Image Shade(float alpha) => new Image(Resources.Sprite(Art + "card-shade")) { Alpha = alpha }.Fill();

    static Image CardBack() => new Image(Resources.Sprite(Art + "card-back")).Fill();

    Image Ghost() => CardBack().With(_ghostImage = new CanvasGroup())
        .Add(ghostName = Kit.Heading(size: 52).Across(Anchor.Bottom, height: 70, y: 30, margin: 40));

    Image JackpotPlate()
    {
        var plate = Kit.Picture(Art + "jackpot-plate").Sized(350, 80).Hidden().Add(
            Kit.Coin(54).At(Anchor.Left, x: 54),
            _jackpotText = Kit.Heading(size: 48).Fill(margin: 14, left: 86, right: 40).OnOneLine());
        jackpotPlate = plate.Node;
        return plate;
    }

    static Node BadgeLock() => Padlock.Build(out _).Scaled(0.3f).At(Anchor.Left, 26, 4);

    Image LevelBadge()
    {
        var level = Kit.Heading(size: 48).Sized(84, 58).At(Anchor.Right, x: -58);
        return Kit.Well(290, 76, goldRim: true)
            .With(_levelRequirementContainer = new RequirementContainer(level))
            .Add(BadgeLock(), Kit.Number("LEVEL", size: 36).At(x: -12), level);
    }

    Image TierBadge()
    {
        var tier = Kit.Number(size: 36).Fill(margin: 7, left: 66, right: 54);
        var gem = Kit.Picture(sprite: null, 88, 88).At(Anchor.Right, x: -16);
        return Kit.Well(310, 88, goldRim: true)
            .With(_tierRequirementContainer = new RequirementContainer(tier, gem))
            .Add(BadgeLock(), tier, gem);
    }

    Node TimerBadge() => _temporaryUnlockContainer = Kit.Pill(250, 64).Add(
        Kit.Icon("clock", 52).At(Anchor.Left, x: 34),
        _temporaryUnlockTimerText = Kit.Number(size: 36).Fill(margin: 8, left: 66, right: 20)).Node;

    Node LockFace() => _fullLockContainer = CardBack().Hidden().Add(
        Kit.Piece("rounded", 0, 0).Tinted(Palette.Night).Fill(margin: 26),
        Padlock.Build(out _).Scaled(0.56f).At(Anchor.Left, x: 116),
        _fullLockLevelText = Kit.Body(size: 50).Fill(margin: 44, left: 200)).Node;

    Image ExpiredOverlay() => Shade(1).Named("Expired").Hidden()
        .With(_expiredCanvasGroup = new CanvasGroup { Alpha = 0 }, new Button(onExpiredClicked))
        .Add(Kit.Heading("TIME'S UP!", size: 72).At(y: 70), Kit.Number("Tap to refresh", size: 44).At(y: -10));
}
