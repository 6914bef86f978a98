namespace Pendrake.Game.DevTools.Debug;

public sealed partial class DebugPopupsController
{
    const int Columns = 4;
    const float ButtonWidth = 384;
    const float Spacing = 40;

    internal static Node Page(DebugPopup popup)
    {
        var controller = new DebugPopupsController { _debugPopupParent = popup };
        var grid = new Grid(Columns, Spacing).Sized(DevKit.ContentWidth, DevKit.ContentHeight).Named("Buttons");
        grid.Add(controller.button = ButtonTemplate());
        return DevKit.Page(popup, "Popups", "POPUPS", grid).With(controller);
    }

    static Button ButtonTemplate() => DevKit.Button("", static () => { }, Tone.Blue, ButtonWidth).Named("button");
}
