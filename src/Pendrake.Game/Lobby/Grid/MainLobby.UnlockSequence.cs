/*
 * Celebrates the cards collected as unlocked. playUnlockSequence covers them, scrolls to the
 * first, queues their effects and then tours to the last, while a timer leads to EndSequence,
 * which asks for the popups and gives input back. A tap goes to onScrollToMachineSkip, which cuts
 * a long sequence short. Both paths keep their current scroll in _scrollTweenID, so that the tap
 * or a new check can cancel it.
 */
namespace Pendrake.Game.Lobby.Grid;

public sealed partial class MainLobby
{
    const float LongestStagger = 3.2f;
    const int LongSequenceCards = 3;
    const float ShortSequenceSeconds = 3.5f;
    const float LongSequenceSeconds = 5.5f;
    const float TourDelay = 1;
    const float TourSeconds = 3;

    /// <summary>So many cards still play their effect in sight when the player hurries, and fewer cannot be hurried.</summary>
    const int HurriedCards = 6;
    const float HurriedScrollSeconds = 0.3f;
    const float HurriedStagger = 0.2f;
    const float HurriedSequenceSeconds = 3.2f;

    int _scrollTweenID;
    bool _userSlammedUnlockScrolling;

    public float _unlockScrollTime { get; init; } = 1.3f;
    public float _newPlayerScrollTime { get; init; } = 9.5f;
    public float _timeBetweenUnlocks { get; init; } = 0.4f;

    /// <summary>The tap that hurries a long unlock sequence.</summary>
    public void onScrollToMachineSkip()
    {
        // A copy, because LoadUpUnlockedLobbyCards clears the shared list and the callbacks below
        // run later.
        List<LobbyCardLoader> loaders = [.. _unlockedLoaders];
        if (_userSlammedUnlockScrolling || loaders.Count < HurriedCards || !loaders.Exists(loader => loader.unlocking))
            return;
        _userSlammedUnlockScrolling = true;
        Tween.Cancel(_scrollTweenID);

        // With ten cards this is 4: cards 0 to 3 get their effect without delay, and 4 to 9 are
        // covered again once the scroll arrives.
        var firstInSight = loaders.Count - HurriedCards;
        foreach (var (i, loader) in loaders.Index())
        {
            loader.cancelUnlockTween(doOnComplete: i < firstInSight);
            if (i < firstInSight)
                loader.queueUnlockEffect(0);
            loader.showUnlockView(false);
        }
        _scrollTweenID = scrollToMachine(loaders[^1], HurriedScrollSeconds, _ =>
        {
            loaders[firstInSight..].ForEach(Cover);
            QueueEffects(loaders, firstInSight, HurriedStagger);
        }).Id;
        Tween.After(this, HurriedSequenceSeconds, () =>
        {
            _userSlammedUnlockScrolling = false;
            EndSequence();
        });
    }

    static void Cover(LobbyCardLoader loader)
    {
        loader.unlocking = true;
        loader.showUnlockView(true);
    }

    void playUnlockSequence(List<LobbyCardLoader> loaders)
    {
        // Marked before anything plays, so the next collection no longer gathers the machines of
        // the full unlock.
        if (Player.allMachinesUnlockedAndLocalMachinesAdded())
            Player.unlockEventSequencePlayed = true;
        blockNavInput(InLobby);
        loaders.ForEach(Cover);
        // Moving the baseline now keeps these cards from counting as new at the next check.
        NoteProgress();
        _scrollTweenID = scrollToMachine(loaders[0], _unlockScrollTime, _ =>
        {
            QueueEffects(loaders, first: 0, LongestStagger);
            Tween.After(this, loaders.Count < LongSequenceCards ? ShortSequenceSeconds : LongSequenceSeconds, EndSequence);
            if (!_userSlammedUnlockScrolling)
                _scrollTweenID = scrollToMachine(loaders[^1], TourSeconds, TourDelay).Id;
        }).Id;
    }

    /// <summary>
    /// The delay follows the index in the whole list, not the distance from the first queued card.
    /// At 0.4 s between unlocks and a cap of 3.2 s, card 0 waits 0.4 s, card 1 waits 0.8 s, and
    /// card 8 and later ones wait 3.6 s.
    /// </summary>
    void QueueEffects(List<LobbyCardLoader> loaders, int first, float longestStagger)
    {
        for (var i = first; i < loaders.Count; i++)
            loaders[i].queueUnlockEffect(_timeBetweenUnlocks + Math.Min(_timeBetweenUnlocks * i, longestStagger));
    }

    void EndSequence()
    {
        requestMainLobbyPopups();
        blockLobbyInput(false);
    }
}
