/*
 * Builds the node tree of an eight-slice wheel and hands its parts to the fields that the wheel's
 * behaviour works with. Slices, shells and ticker sounds share one index, which lets showReward
 * drop the shells of the losing slices and the ticker pick its sound by the ring's current slice.
 * The layout also sets the animator action, which does not run here but when animateBonusWheel
 * plays the intro.
 */
namespace Pendrake.Game.Features.Wheel;

public sealed partial class Tidewater_BonusSpinWheel
{
    /// <summary>
    /// The disc, the ring and the ticker sounds are all built from this count, so their indices
    /// agree; it also makes each slice 45 degrees wide.
    /// </summary>
    const int Slices = 8;
    const float DiscSize = 780;
    const float SliceRadius = 370;
    const float LabelRadius = 250;
    const float RingRadius = 470;
    const float ShellSize = 84;
    const float HubSide = 220;
    const float IntroSpin = -120;
    /// <summary>
    /// Height of the node towards which showReward moves the losing shells, well below the wheel's
    /// centre.
    /// </summary>
    const float DropDepth = -900;
    const float StandPop = 0.8f;

    static readonly string[] Ticks = ["bonus_wheel_tick", "bonus_wheel_tick_2", "bonus_wheel_tick_3", "bonus_wheel_tick_4"];

    /// <summary>A sea-glass wheel of eight slices under a rope rim, a ring of shells round it and a starfish that ticks.</summary>
    protected override void Layout()
    {
        degreesPerSlice = 360f / Slices;
        clickSpinsClockwise = true;
        tickerStartRelativeToWheel = new Vector2(0, 24);
        tickerEndRelativeToWheel = new Vector2(degreesPerSlice / 2, 0);
        // Four sounds serve eight slices by turns, so slices 0 and 4 share the first. The ticker
        // stays silent for an index without an entry here.
        tickerSounds = [.. Enumerable.Range(0, Slices).Select(i => Ticks[i % Ticks.Length])];
        // All three components start disabled. animateBonusWheel gives the idle one its step and
        // enables it after the intro, and spin disables it again before the launch.
        Node.Named("Tide wheel").Sized(DiscSize, DiscSize).With(
            spinUpdateComponent = new UpdateComponent { onFixedUpdate = spinUpdate, Enabled = false },
            dragUpdateComponent = new UpdateComponent { Enabled = false },
            idleRotateUpdateComponent = new UpdateComponent { Enabled = false });

        var stand = new Node("Stand").Sized(DiscSize, DiscSize);
        var waves = Kit.Glow(1150, Color.Hex("#43e6ff").WithAlpha(0.6f)).Pulsing(1.06f, 1.8f);
        idleAnimators.Add(waves.Node);
        idleEffectsParticles = new Node("Idle").Add(Kit.Rays(1150, Color.Hex("#bff6ff").WithAlpha(0.4f)));
        spinEffectsParticles = new Node("Spinning").Add(Kit.Sparkles(36).Sized(900, 900));
        winEffectsParticles = new Node("Won").Add(Kit.Rays(1800, Palette.Gold.WithAlpha(0.65f)), Kit.Confetti().At(y: 260));

        wheelRect = new Node("Disc").Sized(DiscSize, DiscSize);
        for (var i = 0; i < Slices; i++)
        {
            // The two wedge pictures alternate, which closes evenly round the disc only while
            // Slices is even.
            var wedge = Image.Of(WheelArt(i % 2 == 0 ? "slice-a" : "slice-b")).At(y: SliceRadius / 2);
            var amount = Kit.Heading("", 58).Sized(230, 76).OnOneLine().At(y: LabelRadius);
            var sparkle = Kit.Glow(300, Palette.Cream.WithAlpha(0.85f)).At(y: LabelRadius).Pulsing(1.2f, 0.3f);
            // The item's init switches this sparkle off, and showWin switches it on again.
            var item = new BonusSpinWheelItem { amountText = amount, sliceImage = wedge, sliceWinParticleEffects = sparkle.Node };
            // The parts are placed as if the slice pointed up, then the whole node is turned:
            // slice 2 by -90 degrees, so that it points right, where shell 2 stands.
            new Node($"Slice {i}").With(item).Rotated(-degreesPerSlice * i).Add(wedge, sparkle, amount);
            wheelItems.Add(item);
        }
        wheelRect.Add(wheelItems.Select(item => item.Node)).Add(Image.Of(WheelArt("rim")).Sized(DiscSize + 60, DiscSize + 60));

        var ring = new Node("Shells").Sized(DiscSize, DiscSize);
        var shells = new List<CustomBonusWheelSlice>();
        for (var i = 0; i < Slices; i++)
        {
            // Shell i stands where slice i does, so that it swells as its slice comes under the starfish.
            // Glowing shells and sparkling ones in turn.
            var towards = float.DegreesToRadians(90 - degreesPerSlice * i);
            var halo = Kit.Glow(ShellSize * 2.2f, Color.White);
            var sparkles = Kit.Sparkles(14).Sized(ShellSize * 1.6f);
            // Each kind gets the light that its show drives: one tints its halo, the other toggles
            // its sparkles. Both need the canvas group, which hide fades.
            CustomBonusWheelSlice shell = i % 2 == 0
                ? new CustomGlowBonusWheelSlice { glowImage = halo, canvasGroup = new CanvasGroup() }
                : new CustomBonusWheelSlice { particles = sparkles.Node, canvasGroup = new CanvasGroup() };
            // Sparkles stay hidden until show activates them, while the halo can remain active
            // because its slice makes it transparent on creation.
            IElement light = i % 2 == 0 ? halo : sparkles.Hidden();
            // Cosine and sine turn the direction into a place on the ring: shell 1, at 45 degrees,
            // sits at about (332, 332).
            new Node($"Shell {i}").Sized(ShellSize, ShellSize).At(RingRadius * MathF.Cos(towards), RingRadius * MathF.Sin(towards))
                .With(shell, shell.canvasGroup).Add(light, Image.Of(WheelArt("shell")).Sized(ShellSize, ShellSize)).Under(ring);
            shells.Add(shell);
        }
        customWheel = new CustomScaleRotateWheel { spinRect = ring, customSlices = shells };
        ring.With(customWheel);

        spinButton = Image.Of(WheelArt("hub")).Sized(HubSide, HubSide);
        spinText = Kit.Heading("SPIN", 60).Sized(HubSide, 90).Node;
        foreground = new Node("Foreground").Add(Kit.Pressable(spinButton, onSpinClick).Named("Spin"), spinText);
        spinTextExtra = Kit.Heading("RIDE THE TIDE!", 60).Sized(760, 90).At(y: -DiscSize / 2 - 70).Node;
        tickerObject = Image.Of(WheelArt("pointer")).Sized(120, 150).Pivoted(new Vector2(0.5f, 0.85f)).At(y: DiscSize / 2 + 10).Node;
        endDropPosition = new Node("Shore").At(y: DropDepth);
        completePanel = BonusWheelCompletePanel.Build(stage.Accent, "Each shell in the free spins pays this");

        Node.Add(stand.Add(waves, idleEffectsParticles, spinEffectsParticles, wheelRect, ring),
            foreground, tickerObject, spinTextExtra, winEffectsParticles, endDropPosition, completePanel.Node);
        // The stand is shrunk and turned back before the tweens bring it to full size and upright.
        // The pop takes 0.8 seconds and the turn animatorTime, the same time that
        // animateBonusWheel waits before it starts the idle turn. Hub, pointer and caption are not
        // under the stand, so they keep still.
        animator = () =>
        {
            stand.UniformScale = 0;
            stand.Rotation = IntroSpin;
            Tween.Scale(stand, 1, StandPop).Ease(Easing.OutBack);
            Tween.Rotate(stand, 0, animatorTime).Ease(Easing.OutCubic);
        };
    }
}
