/*
 * Plays a level-up as two chains of tweens side by side. The bar fills to its end, starts again
 * from 0 up to the present share and dims; meanwhile the panel slides in, sends off coins, waits,
 * slides out and restores the level text. Tween ids are kept in fields so that a new level-up can
 * cancel what an earlier one, or PlayExpUp, left running.
 */
namespace Pendrake.Game.Lobby.Bars;

public sealed partial class LevelDisplay
{
    const float _slideInTime = 0.35f;
    const float _slideOutTime = 0.3f;
    const float _slideStayTime = 2;
    const float CountUpSeconds = 1;

    Node _levelUpSlider = null!;
    Node _coinPlosionPoint = null!;
    Label _sliderCreditsText = null!;
    Label _sliderVipText = null!;
    int _levelupBarTweenId;
    int _sliderTweenId;
    Routine? _creditCountupRoutine;

    /// <summary>Runs the bar over its end, and lets down a panel with what the new level pays.</summary>
    public void PlayLevelUp(ulong credits_, int vipPoints_)
    {
        SoundManager.instance.stopCurrentSound(alternateAudio: false);
        SoundManager.instance.playLobbySound(LobbySound.LEVEL_UP);
        _levelText.Text = "LEVEL UP!";
        Tween.Cancel(_levelupBarTweenId);
        Tween.Cancel(_expBarTweenId);
        Tween.Cancel(_sliderTweenId);

        // The minimum keeps the time from turning negative if fill is above 1.
        _levelupBarTweenId = FillExpBar(1, GetRemainingDisplayTime(Math.Min(fill, 1))).OnComplete(RefillFromEmpty).Id;
        ShowSlider(true).OnComplete(() =>
        {
            TopNav.Instance?.ShowCoinPlosionSmall(_coinPlosionPoint, credits_);
            ShowSlider(false).Delay(_slideStayTime).OnComplete(() =>
            {
                // Unforced, since the other chain may still be moving the bar; this only replaces
                // the LEVEL UP! text and records the share.
                BindUI(force: false);
                _levelUpSlider.Active = false;
            });
        });

        _sliderVipText.Text = $"+{vipPoints_:n0}";
        StopRoutine(_creditCountupRoutine);
        _creditCountupRoutine = StartRoutine(Utils.countUpTextLong(_sliderCreditsText, 0, credits_, CountUpSeconds, "+{0}"));
    }

    public Tween ShowSlider(bool shouldShow_)
    {
        // Either way the panel is activated and put at its start, so hiding it after the slide out
        // is left to the caller.
        var (from, to, seconds) = shouldShow_
            ? (_slideStartPosition, _slideEndPosition, _slideInTime)
            : (_slideEndPosition, _slideStartPosition, _slideOutTime);
        (_levelUpSlider.Active, _levelUpSlider.Y) = (true, from);
        var slide = Tween.MoveY(_levelUpSlider, to, seconds).Ease(Easing.InOutSine);
        // The slide out overwrites the slide in's id, so cancelling reaches the latest slide.
        _sliderTweenId = slide.Id;
        return slide;
    }

    void RefillFromEmpty()
    {
        // FillExpBar starts from the current fill, so it must be 0 first. The share is read now,
        // not when the level-up began.
        fill = 0;
        _levelupBarTweenId = FillExpBar(XpPercent, GetDisplayTime(0, XpPercent)).OnComplete(Dim).Id;
    }
}
