/*
 * Builds the game-data page: two experience figures, a version field with its button, and a line
 * for the reply. The controller is also handed to the caller, because nothing in this class calls
 * UpdateExperienceLabels and the figures are not filled until something does.
 */
namespace Pendrake.Game.DevTools.Debug;

public sealed partial class DebugGameDataController
{
    internal static Node Page(DebugPopup popup, out DebugGameDataController controller)
    {
        var page = controller = new DebugGameDataController();
        var node = DevKit.Page(popup, "GameData", "GAME DATA",
            Figure("Experience", page._currentExperience = Figure()).At(-125, 280),
            Figure("Next level at", page._experienceToNextLevel = Figure()).At(-125, 170),
            DevKit.Labelled("App version", DevKit.Field("Version number", out var version, limit: 10), width: 900, labelWidth: 340)
                .At(-250, 0),
            DevKit.Button("CHECK VERSION", page.setGameVersion, Tone.Blue, 420).Named("CHECK VERSION").At(500, 0),
            (page._versionReply = DevKit.Text().OnOneLine()).Sized(1500, 96).At(y: -120));
        // Goes through a local because a property cannot be passed as an out argument.
        page.gameVersionInput = version;
        return node.With(page);
    }

    static Label Figure() => DevKit.Text().Aligned(Anchor.Left).OnOneLine();

    static Node Figure(string label, Label value) => DevKit.Labelled(label, value, width: 1150, labelWidth: 340);
}
