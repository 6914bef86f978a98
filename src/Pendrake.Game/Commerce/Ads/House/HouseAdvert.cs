/*
 * Plays a six-second advert for the game itself and reports how it ended. Play builds the advert
 * and then stores the callback, while one tween started in OnCreated feeds the seconds played to
 * ShowTime. The tween's completion, Escape and the close button all lead to End, which destroys
 * the advert and passes on the result.
 */
namespace Pendrake.Game.Commerce.Ads.House;

/// <summary>The game's own advert, above every popup. It ends when its countdown does, or when the player closes it.</summary>
public sealed partial class HouseAdvert : Component
{
    public const float Seconds = 6;

    const float AppearSeconds = 0.2f;

    static readonly string[] Slogans = ["FREE COINS EVERY HOUR", "A BIGGER BONUS EVERY DAY", "NEW SLOTS AS YOU LEVEL UP"];

    readonly CanvasGroup group = new() { Alpha = 0 };
    Label countdown = null!;
    Label slogan = null!;
    RectSizeFill progress = null!;
    Action<bool>? onEnd;

    /// <param name="onEnd">Told once whether it was watched to its end.</param>
    public static HouseAdvert Play(Action<bool> onEnd)
    {
        var advert = Template.Build(Build);
        advert.onEnd = onEnd;
        return advert;
    }

    public void CloseEarly() => End(watchedToEnd: false);

    protected override void OnCreated()
    {
        ShowTime(0);
        Tween.Alpha(group, 1, AppearSeconds);
        Tween.Value(this, 0, Seconds, Seconds, ShowTime).OnComplete(() => End(watchedToEnd: true));
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape))
            CloseEarly();
    }

    void ShowTime(float played)
    {
        // At 2.5 seconds played, 3.5 are left and the label reads 4. The floor of 1 keeps the last
        // frame, with nothing left, from showing 0.
        countdown.Text = $"{Math.Max(1, MathF.Ceiling(Seconds - played))}";
        progress.setFillPercent(played / Seconds);
        // Three slogans share the six seconds: 2.5 played gives 1.25, so index 1. At the full 6
        // the product is 3, past the end, hence the cap at 2.
        var due = Slogans[Math.Min((int)(played / Seconds * Slogans.Length), Slogans.Length - 1)];
        // ShowTime runs on every step of the tween, so without this return the bounce and the
        // sound would restart each time.
        if (slogan.Text == due)
            return;
        slogan.Text = due;
        Utils.bounce(slogan);
        SoundManager.instance.playLobbySound(LobbySound.DAILYBONUS_APPEAR);
    }

    void End(bool watchedToEnd)
    {
        this.Destroy();
        // Taking the callback out as it is called means a second End, such as a close in the frame
        // the tween completes, reports nothing.
        Interlocked.Exchange(ref onEnd, null)?.Invoke(watchedToEnd);
    }
}
