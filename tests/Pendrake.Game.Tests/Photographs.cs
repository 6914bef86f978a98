namespace Pendrake.Game.Tests;

/// <summary>Tries a screen in the narrowest, the widest and the usual window.</summary>
static class Photographs
{
    /// <summary>Leaves a picture in 4:3, 21:9 and 16:9, in each of which every button of a popup must be on the screen.</summary>
    public static void Photograph(this GameDriver game, string name)
    {
        foreach (var (shape, width) in new[] { ("4x3", 1200), ("21x9", 2100), ("16x9", 1600) })
        {
            game.Resize(width, 900);
            game.Run(0.6f);
            game.Screenshot($"{name}-{shape}");
            var buttons = game.All<Button>().Select(button => button.Node).Where(node => node.ActiveInTree)
                .Where(node => node.GetAbove<Popup>() is { active: true }).Select(node => node.WorldBounds);
            Assert.All(buttons, bounds => Assert.True(Screen.Bounds.Contains(bounds.Min) && Screen.Bounds.Contains(bounds.Max)));
        }
    }
}
