using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Analytics;

public sealed partial class AnalyticsManager : IAttributionReceiver
{
    string? _campaignValue;

    public void onConversionDataSuccess(string conversionData) => Utils.log(conversionData);

    public void onConversionDataFail(string error) => Utils.LogError(error);

    public void onAppOpenAttribution(string attributionData) => Utils.log(attributionData + _campaignValue);

    public void onAppOpenAttributionFailure(string error) => Utils.LogError(error);
}
