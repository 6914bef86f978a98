/*
 * Lays out the popups page as a three-column grid holding one blank template button, which
 * OnCreated clones for each entry and then hides.
 */
namespace Pendrake.Game.DevTools.Debug;

public sealed partial class DebugPopupsController
{
    const int Columns = 3;
    const float ButtonWidth = 520;
    static readonly Vector2 Spacing = new(40, 16);

    internal static Node Page(DebugPopup popup)
    {
        var controller = new DebugPopupsController { _debugPopupParent = popup };
        var grid = new Grid(Columns) { Spacing = Spacing }.Sized(DevKit.ContentWidth, DevKit.ContentHeight).Named("Buttons");
        // The template must already sit in the grid, because OnCreated adds the clones to its
        // parent.
        grid.Add(controller.button = ButtonTemplate());
        return DevKit.Page(popup, "Popups", "POPUPS", grid).With(controller);
    }

    static Button ButtonTemplate() => DevKit.Button("", static () => { }, Tone.Blue, ButtonWidth).Named("button");
}
