namespace Pendrake.Game.Core.Util;

/// <summary>Saves a screenshot into the data folder when a developer presses its key.</summary>
public sealed class ScreenshotUtility : Component
{
    public int superSize { get; init; } = 2;
    public Key hotkey { get; init; } = Key.G;
    public int count { get; private set; }

    protected override void OnUpdate()
    {
        if (!Keyboard.WasPressed(hotkey))
            return;
        var now = Clock.Now;
        var name = $"Screenshots/{now:MM-dd}-{now.Year}_{now:HH-mm-ss}-{now.Millisecond}.png";
        Screen.Capture(Path.Combine(App.DataFolder, name), superSize);
        count++;
    }
}
