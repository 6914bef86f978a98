/*
 * Builds the player-data page in three columns: labelled fields, the button that acts on each
 * field, and buttons that act on the player's record without typed input. Entry makes a field with
 * its button, and RecordButton makes one of the right-hand buttons. The fields are given to the
 * controller before it is attached.
 */
namespace Pendrake.Game.DevTools.Debug;

public sealed partial class DebugPlayerDataController
{
    /// <summary>
    /// The columns are placed by their centres and do not overlap: fields 780 wide span −820 to
    /// −40, actions 10 to 340 and record buttons 365 to 835.
    /// </summary>
    const float FieldX = -430;
    const float ActionX = 175;
    const float ActionWidth = 330;
    const float RecordX = 600;
    const float RecordWidth = 470;
    /// <summary>
    /// The distance between rows; row 1.3 lies at 150.8 and row 0.3 at 34.8. Entries are 100 high,
    /// which leaves 16 between them.
    /// </summary>
    const float Step = 116;

    internal static Node Page(DebugPopup popup)
    {
        var page = new DebugPlayerDataController();
        var node = DevKit.Page(popup, "PlayerData", "PLAYER DATA",
            DevKit.Labelled("Device id", page.UUIDText = DevKit.Text().Aligned(Anchor.Left).OnOneLine(), width: 1600)
                .At(y: 2.6f * Step),
            Entry("Level", "1 to 100000", out var level, page.onSetPlayerLevel, "SET", 1.3f),
            Entry("Coins", "Balance", out var coins, page.onSetPlayerCoins, "SET", 0.3f),
            Entry("VIP points", "Points to add", out var points, page.onGivePlayerVIPPoints, "GIVE", -0.7f),
            Entry("Machine", "Name to unlock", out var machine, page.addTemporaryMachine, "UNLOCK 1 MIN", -1.7f),
            DevKit.Button("CLEAR UNLOCKS", page.clearTemporaryMachines, Tone.Quiet, ActionWidth).Named("CLEAR UNLOCKS")
                .At(ActionX, -2.7f * Step),
            RecordButton("RESET VIP", page.resetVIP, 1.3f),
            RecordButton("READY HOURLY BONUS", page.resetHourlyBonus, 0.3f),
            RecordButton("RESET PLAYER", page.resetUser, -0.7f, Tone.Stop),
            RecordButton("SOFT RESTART", page.refreshLobby, -1.7f, Tone.Quiet));
        (page.playerLevelInput, page.playerCoinsInput) = (level, coins);
        (page.playerVIPPointsInput, page._temporaryMachineName) = (points, machine);
        return node.With(page);
    }

    /// <summary>
    /// The button's name joins action and label, giving "SET LEVEL" and "SET COINS", so two buttons
    /// with the same text can be told apart.
    /// </summary>
    static Node Entry(string label, string hint, out TextField field, Action act, string action, float row) =>
        new Node(label).Sized(DevKit.ContentWidth, 100).At(y: row * Step).Add(
            DevKit.Labelled(label, DevKit.Field(hint, out field), width: 780, labelWidth: 260).At(FieldX, 0),
            DevKit.Button(action, act, Tone.Blue, ActionWidth).Named($"{action} {label.ToUpperInvariant()}").At(ActionX, 0));

    static Button RecordButton(string text, Action act, float row, Tone tone = Tone.Blue) =>
        DevKit.Button(text, act, tone, RecordWidth).Named(text).At(RecordX, row * Step);
}
