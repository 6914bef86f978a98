/*
 * Builds the cheat panel: a small button that opens a list, and the list itself, which starts
 * hidden. Both go into fields of the component, whose toggle shows one and hides the other. The
 * pattern buttons call its Trigger methods, which set the cheat state on the event, and the
 * caption reads that state back.
 */
namespace Pendrake.Game.Events.RorurIvezud;

public sealed partial class RorurIvezudCheatsContainer
{
    const float ButtonWidth = 320;
    const float ButtonHeight = 72;
    const float Spacing = 10;
    const float Margin = 34;
    const float ArmedHeight = 40;
    const int Buttons = 7;
    /// <summary>
    /// Seven buttons and the caption make eight rows with seven gaps: 7 * 72 + 40 + 7 * 10 + 2 * 34
    /// = 682. A button added to the list needs Buttons raised too, or the rows outgrow the panel.
    /// </summary>
    const float PanelHeight = Buttons * ButtonHeight + ArmedHeight + Buttons * Spacing + 2 * Margin;

    /// <summary>The cheats for <paramref name="content"/>: a button that opens the list, and the list with its close.</summary>
    internal static Node Build(RorurIvezudEvent content)
    {
        var cheats = new RorurIvezudCheatsContainer();
        cheats.SetupEventReference(content);
        var armed = Kit.Caption("", size: 28).OnOneLine().Sized(ButtonWidth, ArmedHeight);
        // The text is read again on each update, since the cheat state lives in the event and can
        // change without a click here.
        armed.Node.Attach(new UpdateComponent { onUpdate = () => armed.Text = cheats.armedCheat });
        var list = new Column(Spacing).Fill(margin: Margin).Add(
            Button("HIDE CHEATS", cheats.ToggleCheatsSelectionVisible, Tone.Quiet),
            armed,
            Button("PURPLE PATTERN", cheats.TriggerPurplePattern),
            Button("RED PATTERN", cheats.TriggerRedPattern),
            Button("BLUE PATTERN", cheats.TriggerBluePattern),
            Button("GREEN PATTERN", cheats.TriggerGreenPattern),
            Button("GREEN BINGO", cheats.TriggerGreenBingo),
            Button("NO WINS", cheats.TriggerNoWin));
        // Hidden at first to agree with _cheatsSelectionVisible, which starts false; otherwise the
        // first toggle would not change what is shown.
        cheats._cheatsVisibleObject = Kit.Panel(ButtonWidth + 2 * Margin, PanelHeight).Named("CheatsVisible")
            .At(Anchor.Top, y: -PanelHeight / 2).Add(list).Hidden().Node;
        cheats._cheatsInvisibleObject = Button("CHEATS", cheats.ToggleCheatsSelectionVisible, Tone.Quiet)
            .Named("CheatsInvisible").At(Anchor.Top, y: -ButtonHeight / 2).Node;
        return new Node("Cheats").Sized(ButtonWidth + 2 * Margin, ButtonHeight).With(cheats)
            .Add(cheats._cheatsInvisibleObject, cheats._cheatsVisibleObject);
    }

    static Button Button(string text, Action onClick, Tone tone = Tone.Blue) =>
        Kit.Button(tone, text, onClick, ButtonWidth, ButtonHeight);
}
