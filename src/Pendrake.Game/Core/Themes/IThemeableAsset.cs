namespace Pendrake.Game.Core.Themes;

/// <summary>A place whose art a theme may replace.</summary>
public interface IThemeableAsset
{
    /// <summary>Takes up the art that has just been found for it.</summary>
    void Bind();
}
