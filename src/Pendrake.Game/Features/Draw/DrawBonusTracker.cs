namespace Pendrake.Game.Features.Draw;

/// <summary>The items drawn so far in one series of free spins, and whether the draws are over for that series.</summary>
public sealed class DrawBonusTracker : Component
{
    /// <summary>Fixed, whatever the number of items: a series makes at most this many draws.</summary>
    public const int PickLimit = 8;

    public List<int> chosenIndices { get; } = [];

    public bool allDrawPicksPulled { get; private set; }

    /// <summary>The tracker of the machine in that view; the first operation that asks puts it on the view's node.</summary>
    public static DrawBonusTracker Of(MachineView view) =>
        view.Node.GetAllBelow<DrawBonusTracker>().FirstOrDefault() ?? view.Node.Attach(new DrawBonusTracker());

    public void addChosenIndex(int index)
    {
        Log.Info($"DrawBonusTracker: adding {index} to list");
        chosenIndices.Add(index);
        if (chosenIndices.Count >= PickLimit)
            allDrawPicksPulled = true;
    }

    public void resetChosenIndices()
    {
        if (chosenIndices.Count > 0)
        {
            Log.Info("DrawBonusTracker: clearing list");
            chosenIndices.Clear();
        }
        allDrawPicksPulled = false;
    }
}
