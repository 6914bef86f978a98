namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimeChallengeRewardPopup
{
    const float RankSize = 112;
    const float RankY = -55;
    const float RankSpacing = 150;

    static readonly Vector2 FloatingStart = new(0, 60);
    static readonly Vector2 FloatingStartSize = new(440);

    internal static new TimeChallengeRewardPopup Build()
    {
        var popup = Kit.BarePopup<TimeChallengeRewardPopup>();
        var ranks = new Node("Levels");
        for (var i = 0; i < 3; i++)
        {
            var rank = Kit.Piece("star", RankSize, RankSize).At((i - 1) * RankSpacing, RankY);
            popup._rankImages.Add(rank);
            ranks.Add(rank.Named($"Level {i + 1}"));
        }
        popup.rewardPanel = RewardPanel.Build().At(y: -235);
        popup.mainPanel.Add(
            popup.lightingParticleSystem = Kit.Rays(1800, Palette.Gold.WithAlpha(0.45f)).Hidden().Node,
            new Node("Content").Fill().With(popup._mainpanelCanvasGroup = new CanvasGroup()).Add(
                Kit.Panel(1300, 1100).At(y: -10).Add(
                    Kit.Glow(560, Palette.Gold.WithAlpha(0.5f)).At(y: 230),
                    popup._loadingIndicator = Kit.Spinner(140).At(y: 220).Node,
                    popup._badgeImage = Kit.Picture(sprite: null, 250, 250).At(y: 220).Named("Badge").Hidden(),
                    Kit.Sparkles(8).Sized(700, 300).At(y: 220),
                    Kit.Title("LEVEL COMPLETE!", width: 960),
                    popup._goalText = Kit.Body(size: 50).Sized(1060, 70).At(y: 55).OnOneLine(),
                    popup.collectButton = Kit.Button(Tone.Go, "COLLECT", popup.rewardPanel.close, width: 520)
                        .At(Anchor.Bottom, y: 130)),
                ranks,
                popup.rewardPanel),
            popup._floatingBadgeLevelImage = Kit.Piece("star", FloatingStartSize.X, FloatingStartSize.Y).Named("Flying level"));
        return popup;
    }

    /// <summary>Where a level's picture stands, in the main panel's space, which the flying one shares.</summary>
    static Vector2 RankPosition(Node rank) => rank.Position;
}
