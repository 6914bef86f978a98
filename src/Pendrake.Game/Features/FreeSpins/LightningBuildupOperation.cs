/*
 * Keeps a count of spins that lights further pairs of lightning as it passes each threshold, and
 * that a locked-reel trigger sets back to zero. Process runs the count and either handles a
 * trigger or lights a new level. After a trigger, a one-time listener on the game's events puts
 * the lights out, and _subscribed remembers that it is still attached so that teardown can remove
 * it.
 */
using Pendrake.Engine.Features.Respins;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>Counts the spins since the last locked-reel trigger and lights pairs of lightning beside the reels as the count grows.</summary>
public sealed class LightningBuildupOperation : MachineOperation
{
    const int NoLevel = -1;
    const float SizzleDelay = 1.5f;

    /// <summary>
    /// Thresholds in ascending order, since the last one passed decides the level. A position in
    /// this list is also the index of the pair to light, so the container needs a pair for each
    /// entry.
    /// </summary>
    [Tunable] List<int> lightningLevelsToActivate = [];
    [Tunable] string? LightningStrikeSFX;
    [Tunable] string? LightningSizzleSFX;
    [Tunable] bool _disableBuildUpOnFeatureWin;

    LightningBuildupContainer? _lightningBuildupContainer;
    int _spinCounter;
    bool _subscribed;
    /// <summary>
    /// Matches neither NoLevel nor a list position, so the first level reached counts as new.
    /// </summary>
    int _currentIndex = -2;

    public int SpinCounter => _spinCounter;

    public override void Init(MachineView view)
    {
        base.Init(view);
        _lightningBuildupContainer = view.Node.GetAllBelow<LightningBuildupContainer>().FirstOrDefault();
        (_spinCounter, _subscribed) = (0, false);
    }

    public override IEnumerator Process()
    {
        // Also clears the lights on the first run after a trigger, even if the awaited event has
        // not come.
        if (_spinCounter == 0)
            _lightningBuildupContainer?.DeactivateAllSystems();
        // Raised before the test, which is strict: with thresholds 3 and 6, pair 0 lights on the
        // fourth spin and pair 1 on the seventh.
        _spinCounter++;
        if (Machine.Spin?.AllWinnings().Exists(won => won.Name == LockReelFeature.TriggerReward) == true)
            handlePlayerWinningRespin();
        else if (determineLightningLevel() is var level && level != NoLevel && level != _currentIndex)
            activateLightningSystems(level);
        yield return null;
    }

    /// <summary>The highest level whose threshold the count has passed.</summary>
    public int determineLightningLevel() => lightningLevelsToActivate.FindLastIndex(threshold => threshold < _spinCounter);

    public void activateLightningSystems(int level)
    {
        _currentIndex = level;
        _lightningBuildupContainer?.ActivateLightningPair(level);
        SoundManager.instance.playMachineSound(LightningStrikeSFX);
        // Runs on its own timer, so the sizzle does not hold up the queue.
        Tween.After(this, SizzleDelay, () => SoundManager.instance.playMachineSound(LightningSizzleSFX));
    }

    /// <summary>The count starts again; the lights go out when the respins begin, or else when the next spin starts.</summary>
    public void handlePlayerWinningRespin()
    {
        _spinCounter = 0;
        if (SlotGame.existing is not { } game)
            return;
        if (_disableBuildUpOnFeatureWin)
            game.OperationStartedEvent.Subscribe(this, onOpStart);
        else
            game.SpinStartEvent.Subscribe(this, onSpinStart);
        _subscribed = true;
    }

    public void onSpinStart()
    {
        SlotGame.existing?.SpinStartEvent.Unsubscribe(onSpinStart);
        PutOut();
    }

    public void onOpStart(Type typeOfOp)
    {
        // Other operations may start first; the listener stays attached until one of the two
        // respin operations does.
        if (typeOfOp != typeof(LockReelOperation) && typeOfOp != typeof(LockReelWithFreeSpinFeatures))
            return;
        SlotGame.existing?.OperationStartedEvent.Unsubscribe(onOpStart);
        PutOut();
    }

    protected override void OnDestroyed() => Unsubscribe();

    protected override void OnQuit() => Unsubscribe();

    void Unsubscribe()
    {
        if (!_subscribed || SlotGame.existing is not { } game)
            return;
        // Picks the event by the same flag as the subscription did, so the flag must not change
        // while a listener is attached.
        if (_disableBuildUpOnFeatureWin)
            game.OperationStartedEvent.Unsubscribe(onOpStart);
        else
            game.SpinStartEvent.Unsubscribe(onSpinStart);
        _subscribed = false;
    }

    void PutOut()
    {
        _subscribed = false;
        _lightningBuildupContainer?.DeactivateAllSystems();
    }
}
