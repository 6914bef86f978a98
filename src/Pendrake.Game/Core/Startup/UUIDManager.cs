using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Startup;

/// <summary>Reads the device id, which is the player's identity on the game server.</summary>
public sealed class UUIDManager : Singleton<UUIDManager>
{
    public const string platform = "android";

    static readonly WorldLocal<string?> Device = new();

    /// <summary>Empty until <see cref="init"/> has read it. It outlives the manager.</summary>
    public static string device
    {
        get => Device.Value ?? "";
        internal set => Device.Value = value;
    }

    public void init() => device = DeviceInfo.Id;

    protected override void OnCreated()
    {
        Predecessor.Destroy();
        this.KeepAcrossScenes();
    }
}
