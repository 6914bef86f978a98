namespace Pendrake.Game.Core.Startup;

/// <summary>The loading screen.</summary>
public sealed partial class LoginManager : Singleton<LoginManager>
{
    Canvas canvas = null!;
    CanvasGroup canvasGroup = null!;
    Label percentageText = null!;
    RectSizeFill fillRect = null!;
}
