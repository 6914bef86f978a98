using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Analytics;

/// <summary>Checks that the analytics service can work, and announces when it may be used.</summary>
public sealed class AnalyticsSdkManager : Singleton<AnalyticsSdkManager>
{
    public delegate void OnSdkAvailable();

    /// <summary>Raised at most once; whoever comes too late for it reads <see cref="dependencyStatus"/>.</summary>
    public Signal<OnSdkAvailable> SdkAvailableEvent => sdkAvailableEvent.Signal;
    readonly SignalSource<OnSdkAvailable> sdkAvailableEvent = new();

    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

    protected override void OnCreated()
    {
        this.KeepAcrossScenes();
        var service = App.Service<IAnalyticsService>();
        service.CheckDependencies(status =>
        {
            if (status == DependencyStatus.Available)
                onChecked(status);
            else
                service.FixDependencies(() => service.CheckDependencies(onChecked));
        });
    }

    void onChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Analytics stay off, because their dependencies are {status}.");
            return;
        }
        Log.Info("Analytics are available.");
        sdkAvailableEvent.Listeners?.Invoke();
    }
}
