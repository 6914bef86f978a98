namespace Pendrake.Game.Machine.Operations;

/// <summary>The queue that presents a spin one operation at a time, and hurries through it on a slam.</summary>
public sealed class OperationManager : Component
{
    Routine? _processor;
    MachineOperation? _currentOperation;
    int _currentOperationIndex;
    bool _blocked;

    /// <summary>Counts the runs, so that one that was overtaken ends without touching anything.</summary>
    int latestRun;

    public Signal<Action> OperationManagerStartedEvent => operationManagerStartedEvent.Signal;
    readonly SignalSource operationManagerStartedEvent = new();
    public Signal<Action> OperationManagerFinishedEvent => operationManagerFinishedEvent.Signal;
    readonly SignalSource operationManagerFinishedEvent = new();
    public Signal<Action> OperationManagerAgnosticFinishedEvent => operationManagerAgnosticFinishedEvent.Signal;
    readonly SignalSource operationManagerAgnosticFinishedEvent = new();

    public List<MachineOperation> OperationList { get; } = [];

    public bool Skipping { get; set; }

    public MachineOperation? CurrentOperation => _currentOperation;

    public void Init(MachineView view)
    {
        foreach (var operation in OperationList)
            operation.Init(view);
    }

    public IEnumerator Run(int startIndex)
    {
        var run = ++latestRun;
        // A list that ends its spin early lets the next one begin before it has run out.
        if (startIndex == 0 && _currentOperation is not null)
            Abandon();
        if (!Skipping && _currentOperation is null)
            operationManagerStartedEvent.Raise();

        for (var i = startIndex; i < OperationList.Count; i++)
        {
            var operation = OperationList[i];
            (_currentOperation, _currentOperationIndex, _processor) = (operation, i, null);
            if (!PassesOver(operation))
            {
                var work = StartRoutine(operation.Process());
                if (run == latestRun)
                    yield return _processor = work;
                else
                    work.Stop();
                if (run != latestRun)
                    yield break;
                _blocked = false;
            }
            operation.Finished();
            if (run != latestRun)
                yield break;
        }
        ResetOperationManager();
    }

    /// <summary>The slam. When the current operation refuses it, the skipping of an earlier slam ends too.</summary>
    public void Skip()
    {
        if (_currentOperation is not { } operation)
            return;
        Skipping = operation.Skip();
        _blocked = false;
        if (!Skipping)
            return;
        var run = latestRun;
        _processor?.Stop();
        operation.Finished();
        if (run == latestRun)
            StartRoutine(Run(_currentOperationIndex + 1));
    }

    public void SignalAgnosticFeaturesFinished() => operationManagerAgnosticFinishedEvent.Raise();

    public void ResetOperationManager()
    {
        Abandon();
        operationManagerFinishedEvent.Raise();
    }

    bool PassesOver(MachineOperation operation)
    {
        if (!Skipping || !operation.Skip())
            return false;
        if (!operation.SkipBlock || _blocked)
            return true;
        _blocked = true;
        return false;
    }

    void Abandon()
    {
        _processor?.Stop();
        (Skipping, _blocked, _currentOperation) = (false, false, null);
    }
}
