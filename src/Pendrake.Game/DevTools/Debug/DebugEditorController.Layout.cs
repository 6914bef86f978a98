/*
 * Builds the editor page and hands its controls to a new controller. The buttons call loadMachine
 * and setMachine, which read the dropdown and the name field at the moment of the click, and the
 * status line shows what a start came to.
 */
namespace Pendrake.Game.DevTools.Debug;

public sealed partial class DebugEditorController
{
    const float CardWidth = 480;
    const float CardHeight = 230;

    internal static Node Page(DebugPopup popup)
    {
        var page = new DebugEditorController();
        var dropdown = DevKit.Dropdown(CardWidth, CardHeight, pictures: true);
        var node = DevKit.Page(popup, "Editor", "EDITOR",
            DevKit.Text("Machine").Aligned(Anchor.Left).OnOneLine().Sized(300, 96).At(-660, 250),
            dropdown.Node.At(-250, 250),
            DevKit.Button("OPEN", page.loadMachine, Tone.Go, 300).Named("OPEN").At(400, 250),
            DevKit.Labelled("By name", DevKit.Field("Machine name", out var name), width: 1000, labelWidth: 300).At(-320, -20),
            DevKit.Button("START", page.setMachine, Tone.Go, 300).Named("START").At(400, -20),
            DevKit.Switch("Bundles", out var bundles).At(-610, -160),
            (page._status = DevKit.Text().OnOneLine()).Sized(1500, 96).At(y: -290));
        (page.loadMachineDropDown, page.nameInput, page.useAssetBundlesToggle) = (dropdown, name, bundles);
        // It repeats what was typed, which is never read as markup.
        page._status.Markup = false;
        // The switch only displays MainGame's useAssetBundles, which OnFirstFrame copies in, so it
        // takes no input.
        bundles.Interactable = false;
        bundles.Changed += page.onUseAssetBundlesToggle;
        // Attached last because OnFirstFrame and OnEnabled use these controls without a null
        // check.
        return node.With(page);
    }
}
