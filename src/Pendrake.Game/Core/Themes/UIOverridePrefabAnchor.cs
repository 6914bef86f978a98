namespace Pendrake.Game.Core.Themes;

/// <summary>The place of an element that could be overridden: it builds the game's own form and records that.</summary>
public sealed class UIOverridePrefabAnchor(OverridableUIElement uiElement, Func<IElement>? optOutTemplate) : Component
{
    protected override void OnFirstFrame()
    {
        if (optOutTemplate is null)
            return;
        UserInfo.instance.SetUIElementIsOverridden(uiElement.ToString(), false);
        UserInfo.instance.save(true);
        Template.Build(optOutTemplate, this);
    }
}
