namespace Pendrake.Game.Core.Themes;

/// <summary>The screen elements that a live event could replace.</summary>
public enum OverridableUIElement { MainLobby, Count }

/// <summary>Says which screen elements a live event replaces: none, since every player counts as opted out.</summary>
public sealed class UIOverrideManager : Singleton<UIOverrideManager>
{
    public const string UI_OVERRIDE_OPTOUT_EXPERIMENT_KEY = "UI_Override_OptOutButton";

    public bool HasOverrideForUIElement(OverridableUIElement element) => false;

    public bool OverrideForUIElementIsLoaded(OverridableUIElement element) => false;

    protected override void OnFirstFrame()
    {
        // Kept only now: a kept object would start ahead of its scene, and so report to a logger that is still off.
        Node.KeepAcrossScenes();
        EventLogger.instance.logUiOverrideManagerInitalized(UserInfo.instance.IsOptingOutOfUIOverrides);
    }
}
