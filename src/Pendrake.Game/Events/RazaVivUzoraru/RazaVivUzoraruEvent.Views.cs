/*
 * Holds the event's references to its screens and links its views together. BuildTemplate fills
 * the first group of fields; init then calls bindTemplate, which finds the view components on
 * those nodes and fills the second group. The state changes, the opening of pouches and the chest
 * all use both groups, so neither may be skipped: the null! initialisers only quiet the compiler,
 * and a field read too early is null.
 */
namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>The views of the content that its template sets, and how they learn of one another when the content starts.</summary>
public sealed partial class RazaVivUzoraruEvent
{
    /// <summary>
    /// The burst grows from a quarter to full size in 2 seconds, and only then are the pouches
    /// turned into charms. The gain waits 1 second and grows for 1.75, so finishOpening runs about
    /// 4.75 seconds after the tap.
    /// </summary>
    const float ExplosionStartScale = 0.25f;
    const float ExplosionGrowSeconds = 2;
    const float GainDelaySeconds = 1;
    const float GainGrowSeconds = 1.75f;

    // Set by the template.
    internal Node gameContainer = null!;
    internal Node loadingIndicator = null!;
    internal IElement title = null!;
    internal Image background = null!;
    internal Node instructionsDisplay = null!;
    internal Button helpButton = null!;
    internal Node currentMilestoneContainerObject = null!;
    internal Node milestoneContainerObject = null!;
    internal Node timerObject = null!;
    internal Node introTimerObject = null!;
    internal Node backdropItems = null!;
    internal Node rewardContainerObject = null!;
    internal Node contentRect = null!;
    internal Node openingContainer = null!;
    /// <summary>
    /// Switched on only for the award pause, while popupDisplayContainer, with the title and timer,
    /// is switched off.
    /// </summary>
    internal Node clickBlocker = null!;
    internal Node popupDisplayContainer = null!;
    internal Node introDialogueContainer = null!;
    internal Node gameDialogueContainer = null!;
    /// <summary>
    /// Shows "x3" for three pouches held, then "+" and the charms gained.
    /// </summary>
    internal Label openingTextRef = null!;
    internal Image normalCharacter = null!;
    internal Image celebratoryCharacter = null!;
    internal RazaVivUzoraruTrail _trail = null!;
    internal Node trailObject = null!;
    internal Label _expirationTimer = null!;
    internal UpdateComponent _expirationTimerUpdate = null!;
    internal Label _expirationTimerIntro = null!;
    internal UpdateComponent _expirationTimerIntroUpdate = null!;
    internal RazaVivUzoraruDynamicBinder _dynamicBinder = null!;
    internal RazaVivUzoraruDependencyData _dependencies = null!;
    internal Image? _itemPrompt;
    internal Label introInstructions = null!;
    internal Label instructionsText = null!;

    /// <summary>Seconds of the pause in which a claimed chest's coins fly.</summary>
    internal float _coinAwardTimer = 2.5f;

    // Bound when the content starts.
    RazaVivUzoraruCurrentMilestoneContainer _currentMilestoneContainer = null!;
    RazaVivUzoraruMilestoneContainer _milestoneContainer = null!;
    RazaVivUzoraruOpeningContainer _openingContainer = null!;
    Node explosionContainer = null!;
    Node itemContainer = null!;
    Node explosionHitBox = null!;
    Label itemContainerAmountText = null!;
    Label _creditAwardText = null!;

    public RazaVivUzoraruCurrentMilestoneContainer currentMilestoneContainer => _currentMilestoneContainer;
    public RazaVivUzoraruMilestoneContainer milestoneContainer => _milestoneContainer;

    /// <summary>
    /// Must run before startCountdowns and the first switchState, which use what it binds.
    /// </summary>
    void bindTemplate()
    {
        _currentMilestoneContainer = currentMilestoneContainerObject.Get<RazaVivUzoraruCurrentMilestoneContainer>()!;
        _milestoneContainer = milestoneContainerObject.Get<RazaVivUzoraruMilestoneContainer>()!;
        _openingContainer = openingContainer.Get<RazaVivUzoraruOpeningContainer>()!;
        explosionContainer = _openingContainer.getExplosionContainer();
        itemContainer = _openingContainer.itemContainer;
        explosionHitBox = _openingContainer.explosionHitBoxObj;
        itemContainerAmountText = _openingContainer.itemContainerAmountText;
        _creditAwardText = rewardContainerObject.Get<RazaVivUzoraruChestDialog>()!.chestDialogText;
        // Comes after the lookups above, because it passes on the milestone row and the award
        // text.
        _currentMilestoneContainer.init(
            this, _milestoneContainer, _creditAwardText, normalCharacter.Node, celebratoryCharacter.Node, rewardContainerObject);
        _milestoneContainer.init(this);
        _openingContainer.init(this);
        // Both countdowns share one handler with one once-per-second gate; whichever component
        // ticks first writes both labels.
        _expirationTimerUpdate.onUpdate = _expirationTimerIntroUpdate.onUpdate = onExpirationTimerUpdate;
    }
}
