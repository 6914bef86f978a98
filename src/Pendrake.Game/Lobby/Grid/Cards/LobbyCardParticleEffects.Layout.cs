/*
 * Builds one particle set and holds the motions of its sheen and padlock. Build creates the
 * effects inside a counter-scaled area and stores their nodes, which the rest of the class plays
 * by switching them on. The set itself starts hidden until a card picks it for its size. The sheen
 * material belongs to the card's art, so sweeping it changes the picture and not this set.
 */
namespace Pendrake.Game.Lobby.Grid.Cards;

public sealed partial class LobbyCardParticleEffects
{
    const int MostReels = 5;
    const float SheenReach = 2;
    const float SheenSeconds = 0.9f;

    SheenMaterial sheen = null!;
    Node padlock = null!;
    Image shackle = null!;
    Tween? sweep;

    /// <param name="sheen">The material of the card's art, over which the passive effect sweeps a light.</param>
    internal static LobbyCardParticleEffects Build(int rows, SheenMaterial sheen)
    {
        // If a cell were 380 wide, the area would be scaled by 475 / 380 = 1.25 and the card would
        // scale the set by 0.8, which gives 1 again.
        var cell = LobbyCardLayoutGroup.Cell;
        var set = new LobbyCardParticleEffects { sheen = sheen };
        // The card stretches a set from a square to its cell. This undoes that for the usual cell, so that stars stay stars.
        var area = new Node("Area") { Scale = new Vector2(LobbyCardBase.ParticleCell) / cell }
            .Sized(cell.X - 2 * LobbyCardBase.Margin, rows * cell.Y - 2 * LobbyCardBase.Margin);
        // Made for the largest number of reels; initReelParticles switches on as many as the
        // machine has.
        set._passiveParticlesReelsLights = [.. Enumerable.Range(0, MostReels).Select(RimLight)];
        area.Add(
            set._passiveParticlesSlotsLights = AboveTitle(Kit.Sparkles(perSecond: 2)),
            set._topLightParticles = Kit.Glints(perSecond: 1.5f, Anchor.Top).Node,
            set._passiveParticlesButtonLights = Kit.Glints(perSecond: 3, Anchor.Bottom).Node,
            Kit.Row(Anchor.Bottom, y: 5, spacing: 10).Add(set._passiveParticlesReelsLights),
            set._passiveParticles = AboveTitle(Burst("spark", count: 7, speed: 30).Hidden()),
            set._touchParticles = Burst("spark", count: 16, speed: 520).Hidden().Node,
            set._promoEffect = AboveTitle(Kit.Sparkles(perSecond: 35).Hidden()),
            new Image(Resources.Sprite("art/lobby/card-shade")).Fill().Hidden()
                .With(set._unlockCanvasGroup = new CanvasGroup())
                .Add(Kit.Rays(430, Palette.Gold.WithAlpha(0.55f)), set.padlock = Padlock.Build(out set.shackle)),
            set._unlockParticles = new Node("Unlock").Hidden().Add(
                Burst("spark", count: 40, speed: 900),
                Burst("star", count: 16, speed: 700)));
        return set.Hidden().Add(area);
    }

    static Node AboveTitle(ParticleSystem stars) => stars.Across(Anchor.Top, height: 130, y: -10, margin: 30).Node;

    static Node RimLight(int index)
    {
        var light = Kit.Glow(56, Palette.Cream);
        // Each light starts 0.2 seconds after its neighbour, the fifth 0.8 seconds after the
        // first, so the pulse runs along the row.
        Tween.Alpha(light, 0.15f, 0.6f).Delay(index * 0.2f).Ease(Easing.InOutSine).PingPong();
        return light.Node;
    }

    /// <summary>
    /// Emits all its particles at time 0, with speeds from a third of the given one up to the
    /// whole: 900 gives 300 to 900.
    /// </summary>
    static ParticleSystem Burst(string piece, int count, float speed) => new(Resources.Sprite("art/kit/" + piece))
    {
        MaxParticles = count,
        Bursts = [new(Time: 0, count)],
        Lifetime = (0.6f, 1.2f),
        Speed = (speed / 3, speed),
        Drag = 2,
        Size = (44, 96),
        Spin = (-160, 160),
        SizeOverLife = Kit.Twinkle,
        Colors = Palette.Sparks,
    };

    void SweepSheen()
    {
        // A sweep under way is left to finish, so repeated calls don't make the light jump back.
        if (sweep is not { IsRunning: true })
            sweep = Tween.Value(this, -SheenReach, SheenReach, SheenSeconds,
                place => sheen.SetFloat(SheenMaterial.Position, place));
    }

    void ShutPadlock()
    {
        // A lift still running would pull the shackle open again after it is set to 0.
        Tween.CancelAll(shackle);
        shackle.Node.Y = 0;
        Utils.bounce(padlock, returnScale: 0.85f, bounceFromScale: 0.6f);
    }

    void SpringPadlock()
    {
        // The shackle stays lifted until ShutPadlock puts it back for the next lock.
        Tween.MoveY(shackle, Padlock.Lift, 0.3f).Ease(Easing.OutBack);
        Utils.bounce(padlock);
    }
}
