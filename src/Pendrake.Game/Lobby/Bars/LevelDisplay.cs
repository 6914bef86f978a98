/*
 * Shows the user's level and share of experience. Enabling binds both at once and subscribes to
 * changes; an EXPERIENCE change runs PlayExpUp, which brightens the overlay, fills the bar, then
 * dims and rebinds. Each animation moves the bar through FillExpBar, which writes the material's
 * fill amount. _lastXpPercent remembers the share last bound, from which the next gain is
 * measured.
 */
namespace Pendrake.Game.Lobby.Bars;

/// <summary>The player's level and the bar of experience towards the next.</summary>
public sealed partial class LevelDisplay : Component
{
    const float START_FILL_AMOUNT = 0;
    const float BrightenSeconds = 0.2f;
    const float DimSeconds = 0.5f;
    const float SmallGain = 10;
    const float LargeGain = 200;
    const float SmallGainSeconds = 1.01f;
    const float LargeGainSeconds = 1.3f;

    /// <summary>The bar and its bright overlay share it, and so fill together.</summary>
    readonly FillMaterial fillMaterial = new();

    Label _levelText = null!;
    CanvasGroup _fillBrightCanvasGroup = null!;
    /// <summary>
    /// No share is negative, so -1 marks that nothing has been bound yet.
    /// </summary>
    float _lastXpPercent = -1;
    int _expBarTweenId;

    public Label? _currentExp { get; set; }
    public Label? _neededExp { get; set; }

    public float fill
    {
        get => fillMaterial.GetFloat(FillMaterial.FillAmount);
        private set => fillMaterial.SetFloat(FillMaterial.FillAmount, value);
    }

    static float XpPercent => UserInfo.instance.experiencePercentage;

    public static float GetDisplayTime(float startXpPercent, float endXpPercent)
    {
        // Turns the shares into points. From 0.2 to 0.3 of 1,050 is 105 points, halfway between 10
        // and 200, so the time is halfway too: 1.155 seconds.
        var gain = (endXpPercent - startXpPercent) * UserInfo.instance.requiredXp;
        return Maths.Lerp(SmallGainSeconds, LargeGainSeconds, Maths.InverseLerp(SmallGain, LargeGain, gain));
    }

    /// <summary>
    /// Scales with what is left of the bar: at 0.75, a quarter of the full time.
    /// </summary>
    public static float GetRemainingDisplayTime(float currentPercent) => (1 - currentPercent) * GetDisplayTime(1, 0);

    /// <param name="force">Also sets the bar, without animation.</param>
    public void BindUI(bool force)
    {
        // Recorded even without force, so that the next gain counts from here.
        _lastXpPercent = XpPercent;
        _levelText.Text = $"level: {UserInfo.instance.Level}";
        if (!force)
            return;
        fill = START_FILL_AMOUNT + _lastXpPercent;
        _fillBrightCanvasGroup.Alpha = 0;
        _levelUpSlider.Active = false;
    }

    public void PlayExpUp()
    {
        var percent = XpPercent;
        // Without this check, an event that leaves the share unchanged would flash the overlay.
        if (percent == _lastXpPercent)
            return;
        Tween.Alpha(_fillBrightCanvasGroup, 1, BrightenSeconds);
        Tween.Cancel(_expBarTweenId);
        // Text and share are rebound only when the fill ends. A further gain before then cancels
        // this tween, and the new one goes on from where the bar stands.
        _expBarTweenId = FillExpBar(START_FILL_AMOUNT + percent, GetDisplayTime(_lastXpPercent, percent)).OnComplete(() =>
        {
            Dim();
            BindUI(force: false);
        }).Id;
    }

    public Tween FillExpBar(float targetPerecent_, float tweenTime_) =>
        Tween.Value(this, fill, targetPerecent_, tweenTime_, value => fill = value);

    public void updateDebugExpLabels()
    {
        // A label that has not been assigned is skipped.
        _currentExp?.Text = $"{UserInfo.instance.Experience}";
        _neededExp?.Text = $"{UserInfo.instance.requiredXp}";
    }

    protected override void OnEnabled()
    {
        // Without a user nothing is bound or subscribed until the component is enabled again.
        if (UserInfo.existing is not { } user)
            return;
        user.UserInfoUpdatedEvent.Subscribe(this, OnUserInfoUpdated);
        BindUI(force: true);
    }

    void OnUserInfoUpdated(UserInfoData changed)
    {
        if (changed == UserInfoData.EXPERIENCE)
            PlayExpUp();
    }

    void Dim() => Tween.Alpha(_fillBrightCanvasGroup, 0, DimSeconds);
}
