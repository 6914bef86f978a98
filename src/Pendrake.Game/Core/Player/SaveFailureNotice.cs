namespace Pendrake.Game.Core.Player;

/// <summary>Tells the player when the disk refuses to save the game, and holds back new spins until it saves again.</summary>
/// <remarks>
/// The game plays on in memory meanwhile, and the last record that was saved stays on the disk. A spin is held back because
/// its bet and its win would be lost with the next quit; a press of the spin button tries the save again first.
/// </remarks>
public sealed class SaveFailureNotice : Singleton<SaveFailureNotice>
{
    const string Confirm = "GOT IT!";

    static readonly Dictionary<WriteRefusal, (string title, string message)> Messages = new()
    {
        [WriteRefusal.DiskFull] = ("Your disk is full",
            "Your game can't be saved until there is room on your disk again. Everything saved until now is safe.\n"
            + "Free up some space, then press Spin to play on!"),
        [WriteRefusal.ReadOnly] = ("Your game can't be saved",
            "Your disk won't let the game save right now. Everything saved until now is safe.\n"
            + "Once the disk can be written to again, press Spin to play on!"),
        [WriteRefusal.DiskError] = ("Your game can't be saved",
            "Your disk reported an error while the game was saving. Everything saved until now is safe.\n"
            + "Once the disk works again, press Spin to play on!"),
    };

    /// <summary>
    /// Set by a refused change, and cleared only once the record itself is saved: a small change may fit on a disk that has
    /// no room left for the record.
    /// </summary>
    WriteRefusal? refusal;

    /// <summary>True, with the player told again, while the disk still refuses to save the record.</summary>
    public bool holdsBackSpin()
    {
        if (refusal is null)
            return false;
        if (UserInfo.instance.saveToLocal())
        {
            refusal = null;
            Log.Info("The game is saved again.");
            return false;
        }
        refusal = Prefs.Refusal ?? refusal;
        Show(refusal.Value);
        return true;
    }

    protected override void OnCreated()
    {
        Prefs.ChangesRefused += OnRefused;
        // A refusal during loading, before there was a notice, is told at the first press of the spin button.
        refusal = Prefs.Refusal;
    }

    protected override void OnDestroyed() => Prefs.ChangesRefused -= OnRefused;

    void OnRefused(WriteRefusal refused, string reason)
    {
        if (refusal is not null)
            return;
        refusal = refused;
        // A warning, not an error: the game goes on, and the fault is the disk's rather than the game's.
        Log.Warning($"The game cannot be saved: {reason}");
        SlotGame.existing?.CallAutoSpinHaltEvent();
        Show(refused);
    }

    static void Show(WriteRefusal refusal)
    {
        var (title, message) = Messages[refusal];
        ErrorPopup.showMessage(title, message, Confirm);
    }
}
