/*
 * Keeps the lobby's piggybank in step with the savings: a relevant update picks the normal or the
 * full picture, and PlayFill then drops coins and swells the pig if there is room left. A click
 * goes to PiggybankManager, which opens the popup.
 */
namespace Pendrake.Game.Commerce.Rewards.Piggybank;

/// <summary>The lobby bar's piggybank, which swells when coins drop into it.</summary>
public sealed partial class PiggybankButton : Component
{
    const float delayTime = 0.5f;
    const float growTime = 1;
    const float growSize = 1.2f;

    ParticleSystem _piggyParticles = null!;
    Node _piggyIcon = null!;
    Node _piggyIconFull = null!;
    int _tweenId;

    public void OnPiggybankClicked() => PiggybankManager.instance.showPopup();

    protected override void OnCreated() => UserInfo.instance.UserInfoUpdatedEvent.Subscribe(this, OnUserInfoUpdated);

    void OnUserInfoUpdated(UserInfoData data)
    {
        if (data is not (UserInfoData.ALL or UserInfoData.PIGGYBANK or UserInfoData.PURCHASES))
            return;
        var full = PiggybankManager.instance.PiggybankFull;
        (_piggyIcon.Active, _piggyIconFull.Active) = (!full, full);
        // A purchase update follows an attempt to break the bank, not a deposit, so the picture is
        // refreshed without falling coins.
        if (!full && data != UserInfoData.PURCHASES)
            PlayFill();
    }

    void PlayFill()
    {
        _piggyParticles.Play();
        // A further update within the half-second delay replaces the waiting swell, so quick
        // updates lead to one. The swell then takes 0.3 seconds to reach 1.2 times the size and
        // 0.7 to settle back.
        Tween.Cancel(_tweenId);
        _tweenId = Utils.setTimeout(_piggyIcon, delayTime, () =>
            Tween.Scale(_piggyIcon, growSize, 0.3f * growTime).Ease(Easing.OutQuad).OnComplete(() =>
                Tween.Scale(_piggyIcon, 1, 0.7f * growTime).Ease(Easing.InQuad))).Id;
    }
}
