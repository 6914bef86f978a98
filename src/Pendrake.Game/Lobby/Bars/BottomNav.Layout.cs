namespace Pendrake.Game.Lobby.Bars;

public sealed partial class BottomNav
{
    public const float Height = 174;

    internal static BottomNav Build()
    {
        var bar = new BottomNav();
        return bar.With(bar._canvas = new Canvas(Layer.BottomBar)).Add(
            bar._mainContainer = new Node("Bottom bar").Across(Anchor.Bottom, Height).With(bar._navButtons, new HitArea()).Add(
                Kit.Piece("bar-bottom", 0, 0).Fill(top: -6),
                Kit.Row(Anchor.Centre, x: -640, y: -4).Named("Left buttons"),
                Kit.Row(Anchor.Centre, y: -4).Named("Centre buttons"),
                Kit.Row(Anchor.Centre, x: 600, y: -4).Named("Right buttons"),
                SettingsButton.Build().At(Anchor.Right, x: -100, y: -4)));
    }
}
