namespace Pendrake.Game.Commerce.Purchases;

public sealed partial class IAPManager
{
    static readonly WorldLocal<OutOfCreditsPopupSaveContext> VideoWindow = new(() => new OutOfCreditsPopupSaveContext());

    public static OutOfCreditsPopupSaveContext OutOfCreditsContext => VideoWindow.Value;

    public static bool shouldReset => Utils.ConvertToUnixTimestamp(Clock.UtcNow) >= OutOfCreditsContext.nextWatchUTC;

    /// <summary>Ignores the time: an ended window counts until <see cref="updateOutOfCreditsContext"/>.</summary>
    public static bool canWatch => OutOfCreditsContext.watchCount < VideoParameterSettings.instance.OutOfCreditsVideoMax;

    /// <summary>Starts a new window for the out-of-credits videos when the last one has ended.</summary>
    public static void updateOutOfCreditsContext()
    {
        if (!shouldReset)
            return;
        var end = Clock.UtcNow.AddMinutes(VideoParameterSettings.instance.OutOfCreditsVideoCooldownMinutes);
        (OutOfCreditsContext.watchCount, OutOfCreditsContext.nextWatchUTC) = (0, Utils.ConvertToUnixTimestamp(end));
        OutOfCreditsContext.save();
    }

    static void loadOutOfCreditsContext()
    {
        (VideoWindow.Value = new OutOfCreditsPopupSaveContext()).load();
        updateOutOfCreditsContext();
    }
}
