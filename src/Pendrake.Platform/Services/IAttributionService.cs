namespace Pendrake.Platform.Services;

/// <summary>Tells a program which campaign or link brought its user, and hears what came of it.</summary>
public interface IAttributionService
{
    void Initialize(string devKey, string appId, IAttributionReceiver? receiver);

    /// <summary>The receiver is called on the main thread, on a later frame.</summary>
    void Start();

    void LogConversion(string name, IReadOnlyDictionary<string, string>? parameters);

    void SetUninstallToken(string token);
}

/// <summary>Hears from the attribution service; its data are JSON objects.</summary>
public interface IAttributionReceiver
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
