namespace Pendrake.Game.Core.Themes;

public enum OverridableUIElement { MainLobby, Count }

/// <summary>Says which screen elements a live event replaces: none, since every player counts as opted out.</summary>
public sealed class UIOverrideManager : Singleton<UIOverrideManager>
{
    public const string UI_OVERRIDE_OPTOUT_EXPERIMENT_KEY = "UI_Override_OptOutButton";

    public bool HasOverrideForUIElement(OverridableUIElement element) => false;

    public bool OverrideForUIElementIsLoaded(OverridableUIElement element) => false;

    protected override void OnCreated() => Node.KeepAcrossScenes();

    protected override void OnFirstFrame() =>
        EventLogger.instance.logUiOverrideManagerInitalized(UserInfo.instance.IsOptingOutOfUIOverrides);
}
