/*
 * Stands for one machine or event on the wall and holds a pooled card only while it is in view. An
 * init method binds the context and pool, then cull reports from the grid or the watcher reach
 * onCullStateChanged. That starts a routine which borrows or returns the card at the end of the
 * frame. MainLobby reuses these placeholders between rebuilds, so init and reset first clear away
 * the card and pending unlock of the previous entry.
 */
namespace Pendrake.Game.Lobby.Grid;

/// <summary>One entry of the wall: a light placeholder that borrows a card from a pool while it is in sight.</summary>
public sealed class LobbyCardLoader : Component
{
    readonly CullWatcher _cullCheckImage = new();
    ObjectPool _currentCardPool = null!;
    ScrollView _lobbyScrollRect = null!;
    int _tweenId;
    /// <summary>
    /// The latest report; routines read it when they resume, not when they start.
    /// </summary>
    bool isCulled;

    public enum CardType { NONE = -1, MACHINE, EVENT }

    /// <summary>One cell, or both rows of a column.</summary>
    public enum CardSize { SMALL, TALL }

    public CardType cardType { get; private set; } = CardType.NONE;
    public CardSize cardSize { get; private set; }
    public LobbyCardContext? lobbyCardContext { get; private set; }
    public LobbyCardBase? lobbyCard { get; private set; }

    /// <summary>Its card lies under the unlock overlay and waits for its effect.</summary>
    public bool unlocking { get; set; }

    /// <summary>
    /// At most one of these two is non-null, as both cast the same context.
    /// </summary>
    public MachineContext? machineContext => lobbyCardContext?.context as MachineContext;
    public EventContext? eventContext => lobbyCardContext?.context as EventContext;
    public Node rect => Node;

    public void init(MachineContext machineContext, ScrollView lobbyScrollRect, ObjectPool cardPool)
    {
        Stand(new MachineLobbyCardContext().init(machineContext), lobbyScrollRect, cardPool);
        (cardType, cardSize) = (CardType.MACHINE, machineContext.smallLobbyCard ? CardSize.SMALL : CardSize.TALL);
    }

    public void init(EventContext eventContext, ScrollView lobbyScrollRect, ObjectPool cardPool)
    {
        Stand(new EventLobbyCardContext().init(eventContext), lobbyScrollRect, cardPool);
        (cardType, cardSize) = (CardType.EVENT, CardSize.TALL);
    }

    public void reset()
    {
        // Must run while the old context is still set, because forgetting a pending unlock needs
        // the machine's name.
        Vacate();
        lobbyCardContext = null;
        Node.Active = false;
    }

    /// <summary>
    /// The pool's card type must match the context; with another type the cast gives null and
    /// nothing is bound.
    /// </summary>
    public void initLobbyCard()
    {
        if (machineContext is { } machine)
            (lobbyCard as MachineLobbyCard)?.init(machine, this, _lobbyScrollRect, _currentCardPool, unlocking, rect.Size);
        else if (eventContext is { } entry)
            (lobbyCard as EventLobbyCard)?.init(entry, this, _lobbyScrollRect, _currentCardPool, rect.Size);
    }

    public void onCullStateChanged(bool culled)
    {
        var lobby = MainLobby.instance;
        // Reports are dropped, not saved up, while the lobby is neither showing nor filtering, so
        // a later report must bring the card.
        if (MainGame.instance.state != GameState.MAIN_LOBBY || !(lobby.showing || lobby.filtering) || !Node.ActiveInTree)
            return;
        isCulled = culled;
        // Several reports in one frame settle on the last: if a placeholder with a card hears true
        // and then false, both routines read false and the card stays.
        StartRoutine(FollowCullState());
    }

    public void showUnlockView(bool show) => lobbyCard?.showUnlockView(show);

    /// <summary>
    /// The id is kept so that Vacate can cancel the effect if the placeholder is reused before the
    /// delay is over.
    /// </summary>
    public void queueUnlockEffect(float delay) => _tweenId = Tween.After(this, delay, () =>
    {
        playUnlockEffect();
        EndUnlocking();
    }).Id;

    public void cancelUnlockTween(bool doOnComplete) => Tween.Cancel(_tweenId, doOnComplete);

    public void playUnlockEffect() => lobbyCard?.playUnlockEffect();

    public void playPromoEffect() => lobbyCard?.playPromoEffect();

    internal static LobbyCardLoader Build() => new();

    protected override void OnCreated() => Node.Attach(_cullCheckImage).CullChanged += onCullStateChanged;

    protected override void OnQuit() => _cullCheckImage.RemoveAllListeners();

    void Stand(LobbyCardContext context, ScrollView lobbyScrollRect, ObjectPool cardPool)
    {
        // Comes before the assignment for the same reason as in reset: it still needs the old
        // machine and the old card.
        Vacate();
        (lobbyCardContext, _lobbyScrollRect, _currentCardPool) = (context, lobbyScrollRect, cardPool);
        Node.Active = true;
    }

    void Vacate()
    {
        // The callback is skipped, since its effect would play on a card that is about to go back.
        cancelUnlockTween(doOnComplete: false);
        if (unlocking)
            EndUnlocking();
        ReturnCard();
    }

    void EndUnlocking()
    {
        unlocking = false;
        ForgetPendingUnlock();
    }

    void ForgetPendingUnlock()
    {
        if (machineContext is { } machine)
            MainLobby.instance.removeMachineForUnlockAnimation(machine.name);
    }

    /// <summary>
    /// Works without a card too; then it only makes sure that the lobby no longer lists this
    /// placeholder as active.
    /// </summary>
    void ReturnCard()
    {
        lobbyCard?.reset();
        lobbyCard = null;
        MainLobby.instance.updateActiveLoaders(this, isActive: false);
    }

    IEnumerator FollowCullState()
    {
        // Waiting lets the layout and any further reports of this frame finish before a card
        // changes hands.
        yield return Wait.EndOfFrame;
        if (isCulled && lobbyCard is not null)
        {
            ForgetPendingUnlock();
            ReturnCard();
        }
        else if (!isCulled && lobbyCard is null)
        {
            lobbyCard = _currentCardPool.getObject<LobbyCardBase>().Under(this).Scaled(1).Fill();
            initLobbyCard();
            // Tells the unlock check that there is a newly bound card to look at.
            MainLobby.instance.LobbyCardsChanged = true;
            MainLobby.instance.updateActiveLoaders(this, isActive: true);
        }
    }
}
