namespace Pendrake.Platform;

public sealed partial class World
{
    /// <summary>A longer frame counts as this long, so that a stall does not make animations jump to their end.</summary>
    const float LongestFrame = 1f / 3;

    float fixedStepDebt;
    bool hasQuit;

    public bool IsPaused { get; private set; }

    internal long Frame { get; private set; }
    internal double Elapsed { get; private set; }
    internal double UnscaledElapsed { get; private set; }
    internal float Delta { get; private set; }
    internal float UnscaledDelta { get; private set; }
    internal float TimeScale { get; set; } = 1;

    /// <summary>Runs one frame that lasted the given number of seconds.</summary>
    public void Step(float seconds)
    {
        Frame++;
        UnscaledDelta = Math.Min(seconds, LongestFrame);
        Delta = UnscaledDelta * TimeScale;
        UnscaledElapsed += seconds;
        Elapsed += Delta;

        Loader.Step();
        Background.Deliver();
        Tree.StartNewComponents(Frame);
        Input.Dispatch();
        RunFixedSteps();
        Tree.Tell(static component => component.OnUpdate());
        Routines.Step();
        Tweens.Step();
        Tree.Tell(static component => component.OnLateUpdate(), startedOnly: false);
        Routines.StepEndOfFrame();
        Tree.FlushDestroyed();
    }

    /// <summary>Tells every component that the program went to the background, or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Input.ReleasePointer();
        Tree.TellActive(component => component.OnPause(paused));
    }

    public void SetFocused(bool focused) => Tree.TellActive(component => component.OnFocus(focused));

    /// <summary>Ends the run in good order: every component hears of the quit and is then destroyed.</summary>
    public void Quit()
    {
        if (hasQuit)
            return;
        hasQuit = true;
        Tree.TellActive(static component => component.OnQuit());
        Tree.DestroyEverything();
    }

    void RunFixedSteps()
    {
        var frameDelta = Delta;
        fixedStepDebt += frameDelta;
        Delta = Time.FixedDelta;
        for (; fixedStepDebt >= Time.FixedDelta; fixedStepDebt -= Time.FixedDelta)
            Tree.TellFixedStep();
        Delta = frameDelta;
    }
}
