namespace Pendrake.Platform.Services;

/// <summary>Whether the analytics service has all that it needs on this machine.</summary>
public enum DependencyStatus { Available = 0, UnavailableOther = 7 }

/// <summary>Takes named events and properties of the user. Its answers come on the main thread, on a later frame.</summary>
public interface IAnalyticsService
{
    void CheckDependencies(Action<DependencyStatus> onDone);

    void FixDependencies(Action onDone);

    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters);

    void SetUserProperty(string name, string value);
}
