namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>The row of the event's milestones, those behind the player shown completed.</summary>
public sealed class RazaVivUzoraruMilestoneContainer : Component
{
    // Set by the template.
    internal List<RazaVivUzoraruMilestone> milestones = [];
    internal int _milestoneCount;

    RazaVivUzoraruEvent? _event;

    public int milestoneCount => _milestoneCount;

    public void init(RazaVivUzoraruEvent content) => _event = content;

    /// <summary>Every milestone before the current one is completed, and the last one too once the event is finished.</summary>
    public void bindMilestones(int currentIndex)
    {
        var finished = _event?.progressContext?.eventFinished == true;
        for (var i = 0; i < milestones.Count; i++)
            milestones[i].active(i < currentIndex || (finished && i == milestones.Count - 1));
    }

    public Sprite? getCurrentDisplayImage(int index) => At(index)?.getDisplaySprite();

    public string getName(int index) => At(index)?.getName() ?? "";

    RazaVivUzoraruMilestone? At(int index) => index >= 0 && index < milestones.Count ? milestones[index] : null;
}
