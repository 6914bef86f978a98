using System.Text.Json;

namespace Pendrake.Platform.Services;

/// <summary>Analytics, attribution and crash keys that stay on this machine: all go to <paramref name="keep"/>.</summary>
/// <remarks>Every install is organic, and <see cref="LaunchOptions.DeepLink"/> is the link that opened the program.</remarks>
public sealed class LocalTelemetry(Action<TelemetryEntry> keep) : IAnalyticsService, IAttributionService, ICrashKeys
{
    const string OrganicInstall = """{"af_status":"Organic"}""";

    IAttributionReceiver? receiver;
    bool linkDelivered;

    public void ProvideTo(World world) =>
        world.Provide<IAnalyticsService>(this).Provide<IAttributionService>(this).Provide<ICrashKeys>(this);

    public void CheckDependencies(Action<DependencyStatus> onDone) => App.Post(() => onDone(DependencyStatus.Available));

    public void FixDependencies(Action onDone) => App.Post(onDone);

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        keep(new(TelemetryKind.Event, name) { Parameters = parameters?.ToDictionary() });

    public void SetUserProperty(string name, string value) => keep(new(TelemetryKind.UserProperty, name) { Value = value });

    public void Initialize(string devKey, string appId, IAttributionReceiver? receiver) => this.receiver = receiver;

    public void Start() => App.Post(() =>
    {
        receiver?.onConversionDataSuccess(OrganicInstall);
        if (linkDelivered || LaunchOptions.Current.DeepLink is not { Length: > 0 } link)
            return;
        linkDelivered = true;
        receiver?.onAppOpenAttribution(
            JsonSerializer.Serialize(new { campaign = "launch_link", media_source = "command_line", deep_link_value = link }));
    });

    public void LogConversion(string name, IReadOnlyDictionary<string, string>? parameters) =>
        keep(new(TelemetryKind.Conversion, name) { Parameters = parameters?.ToDictionary() });

    // The token addresses the user's device, so only its arrival is kept.
    public void SetUninstallToken(string token) => keep(new(TelemetryKind.Conversion, "uninstall_token"));

    public void Set(string key, string value) => keep(new(TelemetryKind.CrashKey, key) { Value = value });
}
