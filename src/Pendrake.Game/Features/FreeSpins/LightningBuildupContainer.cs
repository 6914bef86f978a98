using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>Pairs of lightning beside the reels, one pair for each level of the build-up, lowest level at the bottom.</summary>
/// <remarks>Drawn from the machine's art/lightning/bolt and art/lightning/glow, the bolt striking down on the left.</remarks>
public sealed class LightningBuildupContainer : MachineFixture
{
    const string BoltArt = "lightning/bolt";
    const string GlowArt = "lightning/glow";
    const float FlickerSeconds = 0.09f;
    const float FlickerAlpha = 0.55f;
    const float GrowthPerLevel = 0.18f;
    const float GlowAlpha = 0.4f;

    [Tunable] int pairs = 3;

    /// <summary>From the middle of the reels to the middle of each bolt.</summary>
    [Tunable] float distance = 820;
    [Tunable] float lowestY = -330;
    [Tunable] float levelHeight = 300;

    public List<Node> leftLightningSystems { get; } = [];
    public List<Node> rightLightningSystems { get; } = [];

    public override void Build(MachineStage stage)
    {
        for (var level = 0; level < pairs; level++)
        {
            var y = stage.Window.Y + lowestY + level * levelHeight;
            var scale = 1 + level * GrowthPerLevel;
            leftLightningSystems.Add(Strike(stage, $"Lightning {level} left", -distance, y, new Vector2(scale)));
            rightLightningSystems.Add(Strike(stage, $"Lightning {level} right", distance, y, new Vector2(-scale, scale)));
        }
        DeactivateAllSystems();
    }

    public void DeactivateAllSystems()
    {
        for (var i = 0; i < leftLightningSystems.Count; i++)
            (leftLightningSystems[i].Active, rightLightningSystems[i].Active) = (false, false);
    }

    public void ActivateLightningPair(int index) =>
        (leftLightningSystems[index].Active, rightLightningSystems[index].Active) = (true, true);

    /// <param name="scale">Negative across for the right-hand bolt, which mirrors the left.</param>
    static Node Strike(MachineStage stage, string name, float x, float y, Vector2 scale)
    {
        var bolt = stage.Picture(BoltArt);
        Tween.Alpha(bolt, FlickerAlpha, FlickerSeconds).Ease(Easing.InOutSine).PingPong();
        var glow = stage.Picture(GlowArt).Tinted(stage.Accent.WithAlpha(GlowAlpha));
        glow.Additive = true;
        glow.Pulsing(1.12f, 0.35f);
        var strike = new Node(name).At(x, y).Add(glow, bolt).Under(stage.Behind);
        strike.Scale = scale;
        return strike;
    }
}
