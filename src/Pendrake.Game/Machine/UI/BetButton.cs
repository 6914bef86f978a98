namespace Pendrake.Game.Machine.UI;

/// <summary>Takes the bet one step up or down between spins, and looks spent at its end of the open ladder.</summary>
public sealed class BetButton(bool _isPositive) : Component
{
    /// <summary>What the face shows while a step is left: the normal or the VIP look that the bar gave it.</summary>
    Sprite? openLook;

    public void ChangeBet()
    {
        if (!SlotGame.instance.spinning)
            SlotGame.instance.changeBet(_isPositive, shouldChange: true);
    }

    /// <summary>A press at the end still plays its sound, so only the look changes and the button stays live.</summary>
    public bool AtEnd
    {
        get
        {
            var (game, steps) = (SlotGame.instance, SlotGame.instance.CurrentBets.Count);
            return steps > 0 && (_isPositive ? game.currentBetIndex >= steps - 1 : game.currentBetIndex <= 0);
        }
    }

    protected override void OnFirstFrame()
    {
        SlotGame.instance.BetChangedEvent.Subscribe(this, _ => ShowEnd());
        // A level can open a step in the middle of a visit.
        UserInfo.instance.UserLevelUpEvent.Subscribe(this, _ => ShowEnd());
        MainGame.instance.StateChangedEvent.Subscribe(this, (_, _) => ShowEnd());
        ShowEnd();
    }

    /// <summary>Also called by the bar after it has dressed the button for the machine, which sets the face afresh.</summary>
    public void ShowEnd()
    {
        if (Node.Get<Button>() is not { Face: { } face } button)
            return;
        if (face.Sprite != button.DisabledSprite)
            openLook = face.Sprite;
        face.Sprite = AtEnd ? button.DisabledSprite : openLook;
    }
}
