/*
 * Supplies the mishaps that the random player's turns draw by weight: window, clock, server, lag,
 * store and advert changes. Each one picks at random and, apart from minimising, notes its choice
 * under the act's name in the report's trail. Server, lag, store and advert settings outlast the
 * turn, so later acts run under them until another draw or MendServices changes them.
 */
using Pendrake.Game.Commerce.Ads.House;
using Pendrake.Platform.Services;

namespace Pendrake.Testing.Soak;

sealed partial class RandomPlayer
{
    static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1024, 768), (2560, 1080), (640, 360), (700, 900)];

    /// <summary>Within the day, past the soft restart, past a streak's end, past the terms' renewal, and back.</summary>
    static readonly double[] JumpHours = [1, 1, 2, 5, 5, 13, 24, 25, 72, 24 * 200, -1, -5, -30];

    /// <summary>Files, requests, the store and the adverts answer only once in so many frames.</summary>
    int lagFrames = 1;

    /// <summary>
    /// Runs after the frame count has gone up. With a lag of 45, work is let through at frames 45,
    /// 90 and so on; with 1 the remainder is always 0, so nothing is held.
    /// </summary>
    public void AfterFrame() => game.World.Background.Held = report.Frames % lagFrames != 0;

    /// <summary>
    /// Called before the closing relaunch, so that owed purchases can arrive. Payment time and
    /// advert settings stay as last drawn.
    /// </summary>
    public void MendServices()
    {
        lagFrames = 1;
        game.StartServer();
        (game.Store.Available, game.Store.Failure, game.Store.ConnectSeconds) = (true, null, 0);
    }

    void Minimise() => game.GoAway(TimeSpan.FromSeconds(random.Between(1, 600)));

    /// <summary>While the window is minimised, or under the running game, as when a computer wakes from sleep.</summary>
    void JumpClock()
    {
        var (jump, minimised) = (TimeSpan.FromHours(random.Pick(JumpHours)), random.OneIn(2));
        report.Note($"  by {jump.TotalHours} h{(minimised ? ", minimised" : "")}");
        if (minimised)
            game.GoAway(jump);
        else
            game.Clock.AdjustTime(game.Clock.GetUtcNow() + jump);
    }

    void Resize()
    {
        var (width, height) = random.Pick(WindowSizes);
        report.Note($"  to {width}x{height}");
        game.Resize(width, height);
    }

    /// <summary>
    /// Draws a state instead of toggling, so it may ask for the one already in force.
    /// </summary>
    void ChangeServer()
    {
        var lost = random.OneIn(3);
        report.Note(lost ? "  is lost" : "  is there");
        if (lost)
            game.StopServer();
        else
            game.StartServer();
    }

    /// <summary>
    /// The assignment inside the note is what sets the lag.
    /// </summary>
    void ChangeLag() => report.Note($"  of {lagFrames = random.Pick(1, 1, 1, 10, 45, 150)} frames");

    void ChangeStore()
    {
        var store = game.Store;
        (store.Available, store.ConnectSeconds) = (!random.OneIn(5), random.Pick(0, 0, 3, 15));
        store.PaymentSeconds = random.Pick(0, 0.6f, 0.6f, 8);
        store.Failure = random.OneIn(4) ? random.Pick(Enum.GetValues<PurchaseFailureReason>()) : null;
        report.Note(
            $"  available {store.Available} in {store.ConnectSeconds} s, pays in {store.PaymentSeconds} s {store.Failure}");
    }

    void ChangeAdverts()
    {
        var adverts = game.Adverts;
        adverts.Outcome = random.Pick(Enum.GetValues<HouseAdverts.Fate>());
        adverts.LoadSeconds = random.Pick(0, 0, 2, 20);
        report.Note($"  {adverts.Outcome} after {adverts.LoadSeconds} s");
    }
}
