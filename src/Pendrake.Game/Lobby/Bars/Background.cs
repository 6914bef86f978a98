/*
 * Keeps one hall across scenes and puts a theme's picture and effect into it. A second instance
 * destroys itself on creation while the first still exists. The effect is replaced when its slot
 * announces an update, whereas the picture is compared every frame. Callers can also swap the
 * sprite and fade the hall through setBackground.
 */
namespace Pendrake.Game.Lobby.Bars;

/// <summary>The hall behind the lobby, whose picture and drifting effect a theme may replace.</summary>
public sealed partial class Background : Component
{
    const float FadeSeconds = 0.5f;

    static readonly WorldLocal<Background?> First = new();

    readonly ThemeableAssetPrefab themedEffect = new(ThemeManager.LOBBY_EFFECT_ID);
    readonly ThemeableAssetTexture2D themedPicture = new(ThemeManager.LOBBY_BG_ID);

    CanvasGroup _backgroundCanvasGroup = null!;
    Image _backgroundImage = null!;
    Node _backgroundEffectAnchor = null!;
    Node? _createdBackgroundEffect;
    Sprite? shownTheme;
    Tween? fade;

    public static Background? instance => First.Value.Exists() ? First.Value : null;

    public void setBackground(bool shouldShow, Sprite? backgroundSprite, bool instant)
    {
        // When hiding, the sprite argument is ignored, so the old picture stays visible while it
        // fades.
        if (shouldShow)
            _backgroundImage.Sprite = backgroundSprite;
        // A fade still running would overwrite the alpha set below.
        fade?.Cancel();
        if (instant)
            _backgroundCanvasGroup.Alpha = shouldShow ? 1 : 0;
        else
            fade = Tween.Alpha(_backgroundCanvasGroup, shouldShow ? 1 : 0, FadeSeconds).Ease(Easing.OutQuad);
    }

    protected override void OnCreated()
    {
        if (instance is null)
            First.Value = this.KeepAcrossScenes();
        else
            this.Destroy();
    }

    protected override void OnFirstFrame()
    {
        MainGame.instance.StateChangedEvent.Subscribe(this, (_, state) =>
        {
            // Other states, such as LOADING_GAME, leave the hall as it was.
            if (state is GameState.IN_GAME or GameState.MAIN_LOBBY)
                Node.Active = state == GameState.MAIN_LOBBY;
        });
        themedEffect.OnPrefabUpdated.Subscribe(this, PlaceEffect);
        PlaceEffect();
    }

    protected override void OnLateUpdate()
    {
        // A picture's slot announces nothing when its download arrives.
        var theme = themedPicture.HasThemedAssetToUse ? themedPicture.Asset : null;
        // Touches the image only when the theme's picture changes, so a sprite from setBackground
        // lasts until then. A theme that goes away gives null, which brings back the hall's own
        // picture.
        if (theme != shownTheme)
            _backgroundImage.Sprite = (shownTheme = theme) ?? Resources.Sprite(Hall);
    }

    void PlaceEffect()
    {
        // The previous effect goes first, or each update would add another to the anchor.
        _createdBackgroundEffect.Destroy();
        _createdBackgroundEffect = themedEffect.Asset?.Instantiate(_backgroundEffectAnchor);
    }
}
