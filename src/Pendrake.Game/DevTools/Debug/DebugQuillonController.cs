namespace Pendrake.Game.DevTools.Debug;

/// <summary>The automatic player's page: its figures, start, stop and reset, the game's speed and the panel's transparency.</summary>
/// <remarks>The time scale is set as the slider stands, unlike the gameplay page's.</remarks>
public sealed partial class DebugQuillonController : Component
{
    Slider _timeScaleSlider = null!;
    Slider _alphaSlider = null!;
    CanvasGroup _popupCanvasGroup = null!;
    Label _timeScaleSliderAmountText = null!;
    Label _totalSpinsText = null!;
    Label _coinRTPText = null!;
    Label _winPercentageText = null!;
    Quillon? _quillon;

    /// <summary>Takes the bot of the game and shows where the two sliders stand.</summary>
    public void initialize()
    {
        _quillon = Quillon.instance;
        _quillon?.OnValuesUpdatedEvent.Subscribe(this, bindUI);
        _timeScaleSlider.SetWithoutNotice(Time.Scale);
        onTimeScaleSliderChanged(_timeScaleSlider.Value);
        _alphaSlider.SetWithoutNotice(_popupCanvasGroup.Alpha);
        bindUI();
    }

    public void onTimeScaleSliderChanged(float value)
    {
        _timeScaleSliderAmountText.Text = value.ToString();
        Time.Scale = value;
    }

    public void onAlphaSliderChanged(float value) => _popupCanvasGroup.Alpha = value;

    public void onStartPlaying() => _quillon?.StartPlaying();

    public void onStopPlaying() => _quillon?.StopPlaying();

    public void onResetStats()
    {
        if (_quillon is null)
            return;
        _quillon.ResetStats();
        bindUI();
    }

    public void bindUI()
    {
        if (_quillon is null)
            return;
        _totalSpinsText.Text = _quillon.totalSpins.ToString();
        _coinRTPText.Text = _quillon.coinRTP.ToString();
        _winPercentageText.Text = _quillon.winPercentage.ToString();
    }
}
