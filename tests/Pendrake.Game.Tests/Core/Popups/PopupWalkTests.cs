using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.Core.Popups;

/// <summary>Walks every declared popup on a bench: it builds, opens, lies inside the screen at each shape, and closes.</summary>
public sealed class PopupWalkTests
{
    /// <summary>How far a drawn node may stand out of the screen, for the anti-aliased edge of a shade that covers it.</summary>
    const float Tolerance = 1;

    /// <summary>A machine with a jackpot, over which every popup of a machine can be shown.</summary>
    const string AnyMachine = "EmberPeak";

    static readonly (int width, int height)[] Shapes = [(1600, 1200), (1920, 1080), (2520, 1080)];

    public static TheoryData<PopupId> Declared => Where(inMachine: false);

    public static TheoryData<PopupId> InAMachine => Where(inMachine: true);

    [Fact]
    public void Every_popup_class_declares_its_popup()
    {
        using var bench = GameDriver.OnBench();
        var declaring = PopupCatalog.declarations.Values
            .Select(declaration => Template.Build(declaration.template, PopupManager.instance).GetType()).ToHashSet();
        var concrete = typeof(Popup).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Popup)) && !type.IsAbstract);
        Assert.Empty(concrete.Where(type => !declaring.Contains(type)).Select(type => type.Name));
    }

    [Theory]
    [MemberData(nameof(Declared))]
    public void A_popup_opens_inside_the_screen_at_every_shape_and_closes(PopupId id)
    {
        var developers = new GameSetup { Options = new LaunchOptions { Dev = true } };
        using var bench = GameDriver.OnBench(PopupCatalog.Find(id)!.developersOnly ? developers : null);
        Walk(bench, id);
    }

    [Theory]
    [MemberData(nameof(InAMachine))]
    public void A_popup_of_a_machine_opens_inside_the_screen_at_every_shape_and_closes(PopupId id)
    {
        using var game = GameDriver.InMachine(AnyMachine);
        Walk(game, id);
    }

    static TheoryData<PopupId> Where(bool inMachine) =>
        [.. PopupCatalog.declarations.Values.Where(declaration => declaration.inMachine == inMachine).Select(it => it.id)];

    static void Walk(GameDriver game, PopupId id)
    {
        var popups = PopupManager.instance;
        foreach (var (width, height) in Shapes)
        {
            game.Resize(width, height);
            var declaration = PopupCatalog.Find(id)!;
            if (declaration is { sample: { } sample, opener: { } opener })
                opener.Open(sample());
            else
                popups.openPopup<Popup>(id, popup => popup.show(true));
            game.Run(1);
            var popup = popups.getOpenPopup<Popup>(id);
            Assert.Equal(PopupState.Open, popup?.state);

            var outside = popup!.Node.SelfAndDescendants().Where(node => Drawn(node) && !Inside(node.WorldBounds))
                .Select(node => $"{node} {node.WorldBounds}");
            Assert.True(!outside.Any(), $"{id} at {width}x{height} draws outside {Screen.Bounds}:\n{string.Join("\n", outside)}");

            popup.canClose = true;
            popups.closeAll();
            popups.closePopup(popup);
            game.Run(1);
            Assert.Null(popups.getOpenPopup<Popup>(id));
            Assert.Equal(PopupState.Closed, popup.state);
        }
    }

    static bool Drawn(Node node) => node.ActiveInTree && node.Get<Graphic>() is { Enabled: true } graphic
        && node.WorldBounds.Size is { X: > 0, Y: > 0 } && !Clipped(node) && !Effect(graphic);

    /// <summary>Particles and lights reach past the edges by design: the screen cuts them, and nothing is missed.</summary>
    static bool Effect(Graphic graphic) => graphic is ParticleSystem or Image { Additive: true };

    /// <summary>What a scrolled list or a mask cuts off is not on the screen.</summary>
    static bool Clipped(Node node) => node.Parent?.GetAbove<Clip>() is { } clip && !Overlaps(clip.Node.WorldBounds, node.WorldBounds);

    static bool Inside(Rect bounds) =>
        bounds.Min.X >= Screen.Bounds.Min.X - Tolerance && bounds.Min.Y >= Screen.Bounds.Min.Y - Tolerance
        && bounds.Max.X <= Screen.Bounds.Max.X + Tolerance && bounds.Max.Y <= Screen.Bounds.Max.Y + Tolerance;

    static bool Overlaps(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
