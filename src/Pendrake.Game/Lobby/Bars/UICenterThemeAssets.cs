/*
 * Gives access to a theme's optional sprites and effects, each looked up in the theme's art by the
 * name of the property that is read. Nothing is kept here, so each read asks the art again.
 */
using System.Runtime.CompilerServices;

namespace Pendrake.Game.Lobby.Bars;

/// <summary>The decorations that a theme brings. Each is the file of its own name, and any may be missing.</summary>
public sealed class UICenterThemeAssets(ThemeArt art)
{
    public ThemeEffect? CenterBGEffect => art.FindEffect(nameof(CenterBGEffect));
    public ThemeEffect? CenterFGEffect => art.FindEffect(nameof(CenterFGEffect));
    public Sprite? CenterFGSprite => Find();
    public Sprite? CenterBGGradientSprite => Find();
    public Sprite? TopGarnishSpriteR => Find();
    public Sprite? TopGarnishSpriteL => Find();
    public Sprite? BottomGarnishSprite => Find();
    public Sprite? BottomLeftSprite => Find();
    public Sprite? BottomRightSprite => Find();
    public Sprite? BottomBarOverlay => Find();
    public Sprite? TopBarUnderhang => Find();
    public Sprite? CollectButtonGarnish => Find();
    public Sprite? StoreButtonGarnish => Find();
    public Sprite? BottomCornerDecorationR => Find();
    public Sprite? BottomCornerDecorationL => Find();
    public Sprite? TopCornerDecoration => Find();

    /// <summary>
    /// The compiler passes the calling property's name, so reading TopBarUnderhang looks up
    /// "TopBarUnderhang". Renaming a property therefore changes what it finds.
    /// </summary>
    Sprite? Find([CallerMemberName] string name = "") => art.FindSprite(name);
}
