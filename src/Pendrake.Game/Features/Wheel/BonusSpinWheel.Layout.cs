using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Wheel;

public partial class BonusSpinWheel
{
    const float Radius = 440;
    const float AmountRadius = 320;
    const float AmountSize = 52;
    const float RimSize = 1000;
    const float HubSize = 300;
    const float PointerWidth = 150;
    const float PointerHeight = 190;

    /// <summary>
    /// The rim and the pointer, drawn at this scale and this far above the middle, stand clear of the machine's top bar
    /// (134 high) and its taller bottom bar (176), so that the bars' amounts stay in sight.
    /// </summary>
    const float BodyScale = 0.85f;
    const float BodyY = 10;

    /// <summary>The angle of the shared slice picture, which is widened or narrowed to the wheel's own.</summary>
    const float ArtDegreesPerSlice = 22.5f;

    /// <summary>The slices' colours in turn, as "#rrggbb"; the machine's own art/wheel/slice may be coloured already.</summary>
    [Tunable] public List<string> sliceColors = ["#ffd23e", "#ff5c8a", "#6fd8ff", "#8dff4a"];

    /// <summary>Whether a flick of the wheel can spin it.</summary>
    [Tunable] public bool dragArea = true;

    /// <summary>Whether a pointer flaps over the slices as they pass.</summary>
    [Tunable] public bool ticker = true;

    /// <summary>A picture of the machine's art/wheel/, or the shared one of that name.</summary>
    protected Sprite WheelArt(string name) =>
        stage.Bundle.FindSprite("art/wheel/" + name) ?? Resources.Sprite("art/wheel/" + name);

    /// <summary>Builds the plain wheel: slices on a turning disc under a rim, a hub that spins it and a pointer at the top.</summary>
    protected virtual void Layout()
    {
        var slices = (int)MathF.Round(360 / degreesPerSlice);
        var stand = new Node("Stand");
        Node.Named("Bonus wheel").Sized(RimSize, RimSize).With(
            spinUpdateComponent = new UpdateComponent { onFixedUpdate = spinUpdate, Enabled = false },
            dragUpdateComponent = new UpdateComponent { onUpdate = () => { onDrag(); soundUpdate(); }, Enabled = false });

        var glow = Kit.Glow(1500, stage.Accent.WithAlpha(0.6f)).Pulsing(1.08f, 1.4f);
        idleAnimators.Add(glow.Node);
        idleEffectsParticles = new Node("Idle").Add(Kit.Rays(1700, stage.Accent.WithAlpha(0.45f)), Kit.Sparkles(10).Sized(1100, 1100));
        spinEffectsParticles = new Node("Spinning").Add(Kit.Sparkles(40).Sized(1000, 1000));
        winEffectsParticles = new Node("Won").Add(Kit.Rays(1900, Palette.Gold.WithAlpha(0.7f)), Kit.Confetti().At(y: 300));

        wheelRect = new Node("Disc").Sized(RimSize, RimSize);
        var sliceArt = WheelArt("slice");
        var widening = MathF.Tan(float.DegreesToRadians(degreesPerSlice / 2)) / MathF.Tan(float.DegreesToRadians(ArtDegreesPerSlice / 2));
        for (var i = 0; i < slices; i++)
        {
            var wedge = Image.Of(sliceArt).At(y: Radius / 2).Tinted(Color.Hex(sliceColors[i % sliceColors.Count]));
            wedge.Node.Width *= widening;
            var amount = new Label("", TextStyles.Gold with { Size = AmountSize }) { Wrap = false }.Sized(170, 70).At(y: AmountRadius);
            var sparkle = Kit.Glow(260, Palette.Cream.WithAlpha(0.8f)).At(y: AmountRadius).Pulsing(1.2f, 0.3f);
            var item = new BonusSpinWheelItem { amountText = amount, sliceImage = wedge, sliceWinParticleEffects = sparkle.Node };
            new Node($"Slice {i}").With(item).Add(wedge, sparkle, amount);
            wheelItems.Add(item);
        }
        wheelRect.Add(wheelItems.Select(item => item.Node)).Add(Image.Of(WheelArt("rim")).Sized(RimSize, RimSize));

        if (dragArea)
            dragReferenceRect = new Node("Drag area").Sized(RimSize, RimSize)
                .With(new Image { Color = Color.Clear, CatchesPointer = true }, new DragArea(this));

        spinButton = Image.Of(WheelArt("hub")).Sized(HubSize, HubSize);
        spinText = Kit.Heading("SPIN", 70).Sized(HubSize, 100).Node;
        var hub = Kit.Pressable(spinButton, onSpinClick).Named("Spin");
        foreground = new Node("Foreground").Add(hub, spinText);
        // Shown on the hub where the spin prompt stood, which the launch hides.
        spinTextExtra = Kit.Heading("GOOD LUCK!", 64).Sized(HubSize - 50, 150).Node;
        if (ticker)
            tickerObject = Image.Of(WheelArt("pointer")).Sized(PointerWidth, PointerHeight).Pivoted(new Vector2(0.5f, 0.8f))
                .At(y: RimSize / 2 - 10).Node;

        completePanel = BonusWheelCompletePanel.Build(stage.Accent);
        IElement?[] parts = [stand.Add(glow, idleEffectsParticles, spinEffectsParticles, wheelRect),
            dragReferenceRect, foreground, tickerObject, spinTextExtra];
        var body = new Node("Body").Sized(RimSize, RimSize).Scaled(BodyScale).At(y: BodyY).Add(parts.OfType<IElement>());
        Node.Add(body, winEffectsParticles, completePanel.Node);
    }
}
