namespace Pendrake.Game.Tests.Core.Player;

/// <summary>A new player among the managers that the record asks, without the rest of the game.</summary>
public abstract class PlayerTest : IDisposable
{
    protected PlayerTest(GameSetup? setup = null)
    {
        Game = GameDriver.Blank(setup);
        new AnalyticsSdkManager().Spawn();
        new AnalyticsManager().Spawn();
        new UUIDManager().Spawn();
        new DownloadManager().Spawn();
        new VipManager().Spawn();
        new EventManager().Spawn();
        UUIDManager.instance.init();
        Game.Step(3);
        Player.UserInfoUpdatedEvent.Subscribe(Updates.Add);
    }

    protected static UserInfo Player => UserInfo.instance;

    /// <summary>The record as it stands in the store.</summary>
    protected static UserInfo Stored => Json.Read<UserInfo>(Prefs.GetString("UserInfo"));

    protected GameDriver Game { get; }
    protected List<UserInfoData> Updates { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
