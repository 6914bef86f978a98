/*
 * Plays the part of an advert network by showing HouseAdvert and reporting to listeners. The
 * rewarded and interstitial channels read the same Outcome and LoadSeconds, but each keeps its own
 * set of loaded placements. A request waits, then marks its placement as loaded; a show uses up
 * that mark and either plays the advert or reports a failure. Both do their reporting from actions
 * handed to App.Post.
 */
using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Ads.House;

/// <summary>The desktop's advert network, with the game's own advert. Its settings can make a poor network of it.</summary>
public sealed class HouseAdverts : IAdvertService
{
    public HouseAdverts()
    {
        Rewarded = new Channel<IRewardedListener>(this);
        Interstitial = new Channel<IAdvertListener>(this);
    }

    /// <summary>
    /// Plays comes first and so is the default. Unavailable turns requests down, while FailsToShow
    /// and Cancelled let them succeed and take effect at the show.
    /// </summary>
    public enum Fate { Plays, Unavailable, FailsToShow, Cancelled }

    /// <summary>What becomes of the adverts from now on.</summary>
    public Fate Outcome { get; set; }

    /// <summary>How long a request takes. At 0 an advert is ready without one.</summary>
    public float LoadSeconds { get; set; }

    public IAdvertChannel<IRewardedListener> Rewarded { get; }
    public IAdvertChannel<IAdvertListener> Interstitial { get; }

    public void Start(string appId) => Log.Info($"House adverts stand in for the advert network of {appId}.");

    public void ShowTestSuite() => HouseAdvert.Play(_ => { });

    sealed class Channel<TListener>(HouseAdverts network) : IAdvertChannel<TListener> where TListener : IAdvertListener
    {
        const string ImpressionData = "house";

        readonly HashSet<string> loaded = [];

        public TListener? Listener { get; set; }

        /// <summary>
        /// A load time of 0 makes the loaded set irrelevant, yet an empty placement or an
        /// Unavailable network still says no.
        /// </summary>
        public bool IsAvailable(string placement) =>
            Serves(placement) && (network.LoadSeconds == 0 || loaded.Contains(placement));

        public void Request(string placement) => App.Post(() =>
        {
            Listener?.OnRequestStart(placement);
            // The node exists to carry the delay and is destroyed once it has run.
            var loading = new Node("Advert request");
            Tween.After(loading, network.LoadSeconds, () =>
            {
                loading.Destroy();
                Answer(placement);
            });
        });

        public void Show(string placement)
        {
            // Decided before the mark is removed, since IsAvailable reads that mark and would
            // otherwise refuse a loaded placement. One load is good for one show, whether it plays
            // or fails.
            var fails = !IsAvailable(placement) || network.Outcome == Fate.FailsToShow;
            loaded.Remove(placement);
            App.Post(() =>
            {
                if (fails)
                    Listener?.OnShowFailure(placement, ImpressionData);
                else
                    Play(placement);
            });
        }

        bool Serves(string placement) => placement.Length > 0 && network.Outcome != Fate.Unavailable;

        /// <summary>
        /// Outcome is read again when the wait is over, so a change made during loading decides the
        /// answer.
        /// </summary>
        void Answer(string placement)
        {
            if (!Serves(placement))
            {
                Listener?.OnUnavailable(placement);
                return;
            }
            loaded.Add(placement);
            Listener?.OnAvailable(placement);
        }

        void Play(string placement)
        {
            // The cast lets one class serve both kinds: a listener that is not an
            // IRewardedListener skips OnCompletion and hears OnHide alone. A rewarded one learns
            // the result before the advert is reported hidden.
            var advert = HouseAdvert.Play(watchedToEnd =>
            {
                (Listener as IRewardedListener)?.OnCompletion(placement, watchedToEnd);
                Listener?.OnHide(placement);
            });
            Listener?.OnShow(placement, ImpressionData);
            // CloseEarly calls back at once, so it has to follow OnShow for the listener to hear
            // show, completion with false, then hide.
            if (network.Outcome == Fate.Cancelled)
                advert.CloseEarly();
        }
    }
}
