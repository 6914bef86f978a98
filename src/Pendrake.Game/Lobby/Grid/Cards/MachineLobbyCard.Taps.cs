/*
 * Handles what the player does with the card: a tap, a press of the star, or a pointer moving onto
 * it. A tap runs through OnTap, onClick and onOutsideMainLobbyClick, each with its own check, and
 * ends in a lock message or in openMachine. Open then starts the game, after a download if the
 * machine is not on the device.
 */
namespace Pendrake.Game.Lobby.Grid.Cards;

public sealed partial class MachineLobbyCard
{
    /// <summary>While the ghost is at least this solid, the card has no art to speak of.</summary>
    const float GhostWithoutArt = 0.5f;
    const float StarPressedScale = 0.8f;
    const float StarBounceSeconds = 0.5f;

    Node favoriteButton = null!;
    Image _favoriteImage = null!;
    int _bounceTweenId;

    public override void onClick()
    {
        if (MainLobby.instance.LobbyInputDisabled)
            Utils.log("SKIPPING THIS INPUT");
        else
            onOutsideMainLobbyClick();
    }

    /// <summary>A tap on the player's behalf, which works while the lobby's input is blocked.</summary>
    public void onOutsideMainLobbyClick()
    {
        // The level is checked before the tier, so a machine under both locks shows its level
        // message. An unlocked machine does nothing while a game is loading or running.
        if (machineContext.isLevelLocked || machineContext.expiringContent.isComingSoon)
        {
            showLockedMessage(vip: false);
        }
        else if (machineContext.isTierLocked)
        {
            showLockedMessage(vip: true);
        }
        else if (MainGame.instance.state is not (GameState.LOADING_GAME or GameState.IN_GAME))
        {
            _parentScrollRect.StopMovement();
            openMachine();
        }
    }

    public void openMachine()
    {
        // The ghost starts at alpha 1 and fades to 0 once art arrives, so its alpha tells whether
        // there is a picture: at 1 the popup opens, at 0 the machine does.
        if (_ghostImage.Alpha < GhostWithoutArt)
        {
            Open(machineContext);
            return;
        }
        MachineDownloadRequiredPopup.open(
            string.Format("<color=yellow>{0}</color> <color=white>{1}</color> ", machineContext.displayName, "Needs an Update"));
    }

    public void bindFavoriteUI(bool favorite) =>
        _favoriteImage.Sprite = favorite ? MainLobby.instance.favoriteOnSprite : MainLobby.instance.favoriteOffSprite;

    public void onFavoritePointerUp()
    {
        Tween.Cancel(_bounceTweenId);
        // Cancelling the last bounce lets quick presses each start again at 0.8 without two tweens
        // pulling at the same scale.
        _bounceTweenId = Tween.Scale(_favoriteImage.Scaled(StarPressedScale), 1, StarBounceSeconds).Ease(Easing.OutBounce).Id;

        var favorite = !machineContext.isFavorite;
        EventLogger.existing?.logFavoritedMachine(machineContext.displayName, favorite);
        SoundManager.existing?.playLobbySound(favorite ? LobbySound.HEART_ON : LobbySound.HEART_OFF);
        if (favorite)
            UserInfo.instance.machineFavoritesContext.addFavorite(machineContext.name);
        else
            UserInfo.instance.machineFavoritesContext.removeFavorite(machineContext.name);
        bindFavoriteUI(favorite);
    }

    public override void OnPointerEnter(Pointer pointer)
    {
        base.OnPointerEnter(pointer);
        playPassiveParticles(0);
    }

    void OnTap()
    {
        if (!_animating)
            onClick();
    }

    /// <summary>Takes the machine along, because a rebuild during its download may give this card to another.</summary>
    void Open(MachineContext machine)
    {
        if (!machine.isOnDevice)
        {
            // Open runs again after the download and gets past the check above once the machine is
            // on the device. Input is freed meanwhile, so the player can go on using the lobby.
            DownloadManager.instance.downloadMachine(machine, () => Open(machine));
            MainLobby.instance.blockLobbyInput(false);
            return;
        }
        // Fetching the art may take a while, and a second tap in that time must not open another
        // machine.
        MainLobby.instance.blockLobbyInput(true);
        machine.getLobbyCardTexture(art =>
        {
            SoundManager.existing?.stopBackgroundMusic(hard: false);
            TopNav.Instance?.ShowMachineLoading(art, _lobbyCardImage.Node, machine.smallLobbyCard);
            MainGame.instance.startSlotGame(machine);
        });
    }
}
