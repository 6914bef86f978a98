using Pendrake.Game.Events.Hub;

namespace Pendrake.Game.Tests.Events.Hub;

/// <summary>A small content of its own, built from any opened bundle, that tells what the hub asked of it.</summary>
sealed class StandInContent : EventContent
{
    public List<string> Calls { get; } = [];

    /// <summary>Whether the player has gone past the intro, so that a close brings the intro back.</summary>
    public bool PastIntro { get; set; }

    public EventPopup? Hub => _eventPopup;

    public static Node Build() => new Node("Stand-in").Fill().Add(
        new Image { Color = Palette.Plum }.Fill(),
        Kit.Heading("STAR GAZERS").At(Anchor.Top, y: -120)).With(new StandInContent());

    public override void init(EventContext eventContext, EventPopup eventPopup, InitState initState)
    {
        base.init(eventContext, eventPopup, initState);
        Calls.Add($"init {initState}");
    }

    public override void onOpenGameplay(EventContext eventContext, EventPopup eventPopup)
    {
        (_eventContext, _eventPopup) = (eventContext, eventPopup);
        Calls.Add("gameplay");
        PastIntro = true;
    }

    public override void onEventTabReclicked() => Calls.Add("reclicked");

    public override void onAbandonWhilePlaying()
    {
        Calls.Add("abandoned");
        switchContentState(ContentState.NONE);
    }

    public override bool onClosingAfterIntro() => PastIntro;

    public void Play() => switchContentState(ContentState.PLAYING);

    /// <summary>What the event's bundle gives in place of its own screens.</summary>
    public sealed class Dependencies : EventDependencies
    {
        public override Func<Node> sceneObject => Build;
    }
}
