/*
 * Turns the card over to say what a locked machine asks for, and back again after six seconds.
 * showLockedMessage writes the text, starts the flip and sets the timer that calls
 * hideLockedMessage. _animating stays true from the start of the flip until the card is back on
 * its art, and OnTap ignores taps for that time.
 */
namespace Pendrake.Game.Lobby.Grid.Cards;

public sealed partial class MachineLobbyCard
{
    public const float FULL_LOCK_SHOW_SECONDS = 6;

    const float QuarterTurnSeconds = 0.06f;
    const string LevelMessage = "<color=#828282>UNLOCK AT:</color>\nL E V E L\n<size=200%>{0}</size>";
    const string TierMessage = "<color=#828282>UNLOCK AT:</color>\nVIP TIER\n<size=150%>{0}</size>";
    const string ComingSoonMessage = "<size=+30><color=yellow>COMING\n SOON!";

    Node face = null!;
    Node _fullLockContainer = null!;
    Label _fullLockLevelText = null!;
    int _showLockTweenId;
    int _hideTweenId;

    public void showLockedMessage(bool vip)
    {
        _animating = true;
        _fullLockLevelText.Text = vip ? string.Format(TierMessage, machineContext.tierUnlock)
            : machineContext.expiringContent.isComingSoon ? ComingSoonMessage
            : string.Format(LevelMessage, machineContext.unlockLevel);
        Flip(toLockFace: true);
        Tween.Cancel(_hideTweenId);
        _hideTweenId = Tween.After(this, FULL_LOCK_SHOW_SECONDS, () => hideLockedMessage(instant: false)).Id;
    }

    public void hideLockedMessage(bool instant)
    {
        Tween.Cancel(_hideTweenId);
        if (!instant)
        {
            Flip(toLockFace: false);
            return;
        }
        // With the flip cancelled, the state it would have ended in is set by hand: no turn, the
        // art side, taps allowed.
        Tween.Cancel(_showLockTweenId);
        Turn(0);
        ShowLockFace(false);
        _animating = false;
    }

    void Flip(bool toLockFace)
    {
        Tween.Cancel(_showLockTweenId);
        // The face narrows to cos 60 = 0.5 of its width at 60 degrees and to about nothing at 90,
        // where the sides can be swapped unseen. The second tween takes over the id, so one cancel
        // stops whichever half is running.
        _showLockTweenId = Tween.Value(this, 0, 90, QuarterTurnSeconds, Turn).OnComplete(() =>
        {
            ShowLockFace(toLockFace);
            _showLockTweenId = Tween.Value(this, 90, 0, QuarterTurnSeconds, Turn).OnComplete(() => _animating = toLockFace).Id;
        }).Id;
    }

    /// <summary>A turn about the vertical axis, seen from the front.</summary>
    void Turn(float degrees) => face.Scale = new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), 1);

    void ShowLockFace(bool shown)
    {
        _fullLockContainer.Active = shown;
        setSlotsParticles(!shown && lobbyCardContext.relatedMachineContext is { isTierLocked: false });
    }
}
