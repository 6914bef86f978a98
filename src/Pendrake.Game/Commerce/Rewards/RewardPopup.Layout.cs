/*
 * Builds the reward popup, and lets subclasses reuse its layout with their own title and picture.
 * The rays start hidden, and initialize turns them on.
 */
namespace Pendrake.Game.Commerce.Rewards;

public partial class RewardPopup
{
    internal static RewardPopup Build() => Build<RewardPopup>("YOUR REWARD", Kit.Picture("art/commerce/coins-5", 480, 400));

    /// <summary>For any kind of reward: a picture in the light, over the amounts and the button that closes it.</summary>
    protected static T Build<T>(string title, IElement picture) where T : RewardPopup, new()
    {
        var popup = Kit.BarePopup<T>();
        // The panel is assigned before the button, which binds to its close method at once.
        // COLLECT thus goes through the panel, which finishes its particle step before its
        // completion closes the popup.
        popup.mainPanel.Add(
            popup.lightingParticleSystem = Kit.Rays(1700, Palette.Gold.WithAlpha(0.45f)).Hidden().Node,
            Kit.Panel(1180, 960).At(y: -70).Add(
                Kit.Glow(720, Palette.Gold.WithAlpha(0.5f)).At(y: 170),
                picture.At(y: 190).Pulsing(1.04f, 0.9f),
                Kit.Sparkles(10).Sized(860, 380).At(y: 180),
                Kit.Title(title),
                popup.rewardPanel = RewardPanel.Build(picture.Node).At(y: -125),
                popup.collectButton = Kit.Button(Tone.Go, "COLLECT", popup.rewardPanel.close, width: 520)
                    .At(Anchor.Bottom, y: 145)));
        return popup;
    }
}
