namespace Pendrake.Platform.Services;

/// <summary>The system's question whether adverts may track the player, which only an iOS host provides.</summary>
public interface ITrackingConsent
{
    static ITrackingConsent? Current => World.Current.FindService<ITrackingConsent>();

    /// <summary>0 before the player has answered, then 1 for restricted, 2 for denied or 3 for authorised.</summary>
    int Status { get; }

    void Request();

    /// <summary>Opens the game's page in the system's settings ("app-settings:"), where the answer can be changed.</summary>
    void OpenSettings();
}
