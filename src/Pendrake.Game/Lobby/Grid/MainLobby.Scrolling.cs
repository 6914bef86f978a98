namespace Pendrake.Game.Lobby.Grid;

public sealed partial class MainLobby
{
    const int INVALID_CALLBACK_ID = -1;
    const float InputReleaseSeconds = 3.5f;
    const float StartScrollSeconds = 0.75f;

    /// <summary>How long a card plays the effect of an unlock before it opens.</summary>
    const float PromoEffectSeconds = 3;

    int _scrollToMachineFixInputID = INVALID_CALLBACK_ID;

    public Tween scrollToMachine(LobbyCardLoader cardLoader_, float scrollTime, Action<LobbyCardLoader>? onComplete = null) =>
        scrollToMachine(cardLoader_, scrollTime, 0, onComplete);

    public Tween scrollToMachine(
        LobbyCardLoader cardLoader_, float scrollTime, float delay, Action<LobbyCardLoader>? onComplete = null)
    {
        // Leaving a filter hands the placeholders to other machines.
        var moved = CurrentFilter == FilterType.NONE ? null : cardLoader_.machineContext;
        return ScrollUnfiltered(() => moved is null ? cardLoader_ : LoaderOf(moved), scrollTime, delay, onComplete);
    }

    public Tween? scrollToMachine(MachineContext machine, float scrollTime, Action<LobbyCardLoader>? onComplete = null) =>
        scrollToMachine(machine, scrollTime, 0, onComplete);

    /// <summary>Null, with nothing done, while the wall has no placeholder.</summary>
    public Tween? scrollToMachine(
        MachineContext machine, float scrollTime, float delay, Action<LobbyCardLoader>? onComplete = null) =>
        _lobbyCardLoaders.Count == 0 ? null : ScrollUnfiltered(() => LoaderOf(machine), scrollTime, delay, onComplete);

    /// <summary>
    /// Brings a machine that the player chose from a promotion into view and opens it; one that the promotion has just
    /// unlocked (<paramref name="wasLocked"/>) first plays the unlock's effect.
    /// </summary>
    public void scrollToAndOpenPromoted(MachineContext machine, bool wasLocked) =>
        scrollToMachine(machine, PromoScrollSeconds, PromoScrollDelay, loader =>
        {
            if (wasLocked)
            {
                loader.playPromoEffect();
                Utils.setTimeout(PromoEffectSeconds, Open);
            }
            else
            {
                Open();
            }

            void Open() => (loader.lobbyCard as MachineLobbyCard)?.onOutsideMainLobbyClick();
        });

    public void scrollToMachineStart() =>
        Scroll(() => 0, StartScrollSeconds).OnComplete(() => ReleaseInputAfter(StartScrollSeconds));

    LobbyCardLoader LoaderOf(MachineContext machine) =>
        _lobbyCardLoaders.ElementAtOrDefault(machine.currentLobbyCardIndex) ?? _lobbyCardLoaders[0];

    Tween ScrollUnfiltered(Func<LobbyCardLoader> findLoader, float seconds, float delay, Action<LobbyCardLoader>? onComplete)
    {
        if (CurrentFilter != FilterType.NONE)
        {
            setFilter(FilterType.NONE);
            delay += FilterFadeInDelay;
        }
        return Scroll(() => ScrollTarget(findLoader()), seconds).Delay(delay).OnComplete(() =>
        {
            ReleaseInputAfter(InputReleaseSeconds);
            onComplete?.Invoke(findLoader());
        });
    }

    /// <summary>The target is asked for when the movement starts, by which time a pending rebuild has happened.</summary>
    Tween Scroll(Func<float> findTarget, float seconds)
    {
        blockLobbyInput(true);
        var grid = lobbyCardGrid.rect;
        float from = 0, to = 0;
        return Tween.Value(grid, 0, 1, seconds, progress => grid.X = float.Lerp(from, to, progress))
            .Ease(Easing.OutQuad)
            .OnStart(() =>
            {
                lobbyScrollRect.StopMovement();
                (from, to) = (grid.X, findTarget());
            });
    }

    /// <summary>Puts the card into the second column in sight, as far as the ends of the wall allow.</summary>
    float ScrollTarget(LobbyCardLoader loader) =>
        Math.Clamp(lobbyCardGrid.ColumnX(1) - loader.rect.X, -lobbyScrollRect.Range.X, 0);

    void ReleaseInputAfter(float seconds) => _scrollToMachineFixInputID = Tween.After(this, seconds, () =>
    {
        blockLobbyInput(false);
        _scrollToMachineFixInputID = INVALID_CALLBACK_ID;
    }).Id;
}
