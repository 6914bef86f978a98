namespace Pendrake.Testing;

public sealed partial class GameDriver
{
    /// <summary>
    /// A blank world with the few managers that screens lean on, the app root without its start-up chain, and the popup
    /// manager, on which one popup or component is built alone with the data the test gives it. It starts in a frame, where
    /// the lobby takes seconds, so that a test of each of many screens stays cheap.
    /// </summary>
    public static GameDriver OnBench(GameSetup? setup = null)
    {
        var bench = Blank(setup);
        bench.setup.Player?.Invoke(UserInfo.instance);
        new MainGame { IsBench = true }.Spawn();
        new DownloadManager().Spawn();
        new VipManager().Spawn();
        new SoundManager().Spawn();
        new PopupManager().Spawn();
        bench.Step();
        return bench;
    }
}
