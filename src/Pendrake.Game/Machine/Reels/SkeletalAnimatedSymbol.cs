namespace Pendrake.Game.Machine.Reels;

/// <summary>The occasions on which a jointed symbol moves.</summary>
public enum SymbolAnimationState { NONE = -1, LANDING, WINNING, CUSTOM }

/// <summary>A clip to play once, and one to loop after it.</summary>
public sealed record SkeletalSymbolAction(string mainAction, string? loopIdleAction = null);

/// <summary>A symbol made of parts that clips move.</summary>
public sealed class SkeletalAnimatedSymbol(ClipPlayer skeleton) : Component
{
    Image[] parts = [];
    SymbolAnimationState _currentState = SymbolAnimationState.NONE;

    public SkeletalSymbolAction? landingAction { get; init; }
    public SkeletalSymbolAction? winningAction { get; init; }
    public IReadOnlyList<SkeletalSymbolAction> customActions { get; init; } = [];

    public void playBasicAnimation(SymbolAnimationState state, bool interruptSelf) => setState(state, interruptSelf);

    public void setState(SymbolAnimationState state, bool overriding)
    {
        if (state == _currentState && !overriding)
            return;
        _currentState = state;
        if (state is SymbolAnimationState.LANDING or SymbolAnimationState.WINNING)
            playAnimationOnSkeleton(state == SymbolAnimationState.LANDING ? landingAction : winningAction);
    }

    public void playCustomAnimation(int customAnimationIndex)
    {
        _currentState = SymbolAnimationState.CUSTOM;
        playAnimationOnSkeleton(customActions[customAnimationIndex]);
    }

    public void playAnimationOnSkeleton(SkeletalSymbolAction? action)
    {
        if (action is null)
            return;
        skeleton.Play(action.mainAction);
        if (!string.IsNullOrEmpty(action.loopIdleAction))
            skeleton.Queue(action.loopIdleAction, loop: true);
    }

    protected override void OnCreated() => parts = [.. Node.GetAllBelow<Image>()];

    /// <summary>The parts dim and blink with the flat picture that they stand in for.</summary>
    protected override void OnLateUpdate()
    {
        if (Node.Parent?.Get<Image>() is not { } picture)
            return;
        foreach (var part in parts)
            part.Color = picture.Color.WithAlpha(part.Alpha);
    }
}
