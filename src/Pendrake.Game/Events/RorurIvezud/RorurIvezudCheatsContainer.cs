namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>The developers' rigging of the next bingo round: a pattern to win, a bingo, or nothing at all.</summary>
/// <remarks>
/// It is built on the bingo table only when the game is started for development, and hides itself when it is made: the
/// event shows it when its screens open.
/// </remarks>
public sealed partial class RorurIvezudCheatsContainer : Component
{
    static readonly IReadOnlyDictionary<RorurIvezudEvent.CheatStates, string> CheatNames =
        new Dictionary<RorurIvezudEvent.CheatStates, string>
        {
            [RorurIvezudEvent.CheatStates.NoCheatsActive] = "none",
            [RorurIvezudEvent.CheatStates.PurpleChestPattern] = "purple pattern",
            [RorurIvezudEvent.CheatStates.RedChestPattern] = "red pattern",
            [RorurIvezudEvent.CheatStates.BlueChestPattern] = "blue pattern",
            [RorurIvezudEvent.CheatStates.GreenChestPattern] = "green pattern",
            [RorurIvezudEvent.CheatStates.GreenChestBingo] = "green bingo",
            [RorurIvezudEvent.CheatStates.NoWins] = "no wins",
        };

    Node _cheatsVisibleObject = null!;
    Node _cheatsInvisibleObject = null!;
    bool _cheatsSelectionVisible;

    public RorurIvezudEvent? rorurIvezudEvent { get; private set; }

    public bool cheatsSelectionVisible => _cheatsSelectionVisible;

    /// <summary>What the next round deals, in words.</summary>
    public string armedCheat =>
        $"Next round: {CheatNames.GetValueOrDefault(rorurIvezudEvent?.cheatState ?? default, "none")}";

    protected override void OnCreated() => Node.Active = false;

    public void SetupEventReference(RorurIvezudEvent eventContent) => rorurIvezudEvent = eventContent;

    public void ToggleCheatsSelectionVisible()
    {
        _cheatsSelectionVisible = !_cheatsSelectionVisible;
        _cheatsInvisibleObject.Active = !_cheatsSelectionVisible;
        _cheatsVisibleObject.Active = _cheatsSelectionVisible;
    }

    public void TriggerPurplePattern() => Rig(RorurIvezudEvent.CheatStates.PurpleChestPattern);
    public void TriggerRedPattern() => Rig(RorurIvezudEvent.CheatStates.RedChestPattern);
    public void TriggerBluePattern() => Rig(RorurIvezudEvent.CheatStates.BlueChestPattern);
    public void TriggerGreenPattern() => Rig(RorurIvezudEvent.CheatStates.GreenChestPattern);
    public void TriggerGreenBingo() => Rig(RorurIvezudEvent.CheatStates.GreenChestBingo);
    public void TriggerNoWin() => Rig(RorurIvezudEvent.CheatStates.NoWins);

    void Rig(RorurIvezudEvent.CheatStates cheat) => rorurIvezudEvent?.SetCheatState(cheat);
}
