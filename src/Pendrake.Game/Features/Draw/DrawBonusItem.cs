namespace Pendrake.Game.Features.Draw;

/// <summary>One item of a draw stage: its picture, its coin value, and the moves with which the stage plays it.</summary>
public sealed class DrawBonusItem : Component
{
    public const string SurprisedState = "surprised";
    public const string IdleState = "idle";

    /// <summary>What an item's sighting of its rare picture is logged as.</summary>
    const string SightingKey = "experienced";
    const string SightingLabel = "a rubber duck among the fish";

    const float LookSeconds = 0.5f;
    const float SwimAwaySeconds = 1.5f;
    const float SwimInSeconds = 1.5f;
    const float TextFadeSeconds = 0.5f;

    public CanvasGroup itemCanvasGroup = null!;
    public ClipPlayer itemAnimator = null!;
    public Label amountText = null!;
    public CanvasGroup textCanvasGroup = null!;
    public Node drawItemImage = null!;
    public bool facingRight = true;
    public Node imageLookAnchor = null!;
    public Node imageLookPointer = null!;
    public Node swimToMiddlePoint = null!;
    public Node swimAwayPoint = null!;
    public Node swimFromPoint = null!;
    public float swimAwayRandomHeight;
    public bool EasterEggRevealed;
    public bool easterEggActive;
    public Node? easterEggImage;
    public int easterEggChance = 100_000;
    public int currentEasterEggChance;

    public DrawBonusItemContext itemContext { get; private set; } = new(DrawBonusRewardType.CREDITS, 0);

    public void init(DrawBonusItemContext context)
    {
        itemContext = context;
        setAmount(context.amount);
        layEasterEgg();
    }

    public void setAmount(double amount)
    {
        if (itemContext.rewardType == DrawBonusRewardType.CREDITS)
            amountText.Text = ((ulong)(SlotGame.instance.CurrentBet * amount)).ToString("n0");
    }

    public void layEasterEgg()
    {
        if (!easterEggActive || easterEggImage is null)
            return;
        currentEasterEggChance = EasterEgg.ChanceFor(easterEggChance);
        EasterEgg.Lay(currentEasterEggChance, drawItemImage, easterEggImage, SightingKey, documentImportantHistory());
    }

    /// <summary>The label under which a sighting of the rare picture is logged.</summary>
    public static string documentImportantHistory() => SightingLabel;

    public void toggleEasterEgg() => EasterEggRevealed = !EasterEggRevealed;

    public void lookAtHook()
    {
        // The pointer stands beside the anchor, turned towards the hook.
        Tween.Rotate(imageLookAnchor, imageLookPointer.Rotation, LookSeconds).Ease(Easing.OutExpo);
        itemAnimator.Play(SurprisedState);
    }

    public void swimToHook(float seconds) =>
        Tween.MoveInWorld(Node, swimToMiddlePoint.WorldPosition, seconds).Ease(Easing.InBack);

    public void swimAway()
    {
        var rise = Rng.Range(-swimAwayRandomHeight, swimAwayRandomHeight);
        Node.SendToBack();
        Tween.Move(Node, new Vector2(swimAwayPoint.Position.X, Node.Position.Y + rise), SwimAwaySeconds).Ease(Easing.InQuad);
        Tween.Alpha(itemCanvasGroup, 0, SwimAwaySeconds);
    }

    /// <summary>Comes in from its starting point to where it rests, fading in.</summary>
    public void swimIn()
    {
        var rise = Rng.Range(-swimAwayRandomHeight, swimAwayRandomHeight);
        Node.Position = swimFromPoint.Position + new Vector2(0, rise);
        itemCanvasGroup.Alpha = 0;
        Tween.Move(Node, Vector2.Zero, SwimInSeconds).Ease(Easing.InQuad);
        Tween.Alpha(itemCanvasGroup, 1, SwimInSeconds);
    }

    public void revealAnimation()
    {
        Tween.CancelAll(Node);
        Tween.CancelAll(imageLookAnchor);
        itemAnimator.Play(IdleState, loop: true);
        (Node.UniformScale, Node.Position, Node.Rotation) = (1, Vector2.Zero, 0);
        // The item itself now lies unturned, so the anchor's own turn is all there is.
        imageLookAnchor.Rotation = 0;
        if (!facingRight)
            imageLookAnchor.Scale = new Vector2(-1, 1);
    }

    public void showText(bool show) => Tween.Alpha(textCanvasGroup, show ? 1 : 0, TextFadeSeconds);
}
