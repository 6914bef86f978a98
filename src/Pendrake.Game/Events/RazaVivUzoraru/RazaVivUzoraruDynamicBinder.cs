namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>Puts the art of the run's items, which arrives after the screens are built, where the screens show items.</summary>
public sealed class RazaVivUzoraruDynamicBinder : Component
{
    // Set by the template.
    internal RazaVivUzoraruEvent _event = null!;
    internal Image _leftSideItem1 = null!;
    internal Image _leftSideItem2 = null!;
    internal Image _rightSideItem1 = null!;
    internal Image _rightSideItem2 = null!;
    internal Image _itemPrompt = null!;
    internal Image? _rewardPrompt;
    internal Image? _subtitle;
    internal Image? _gameplayCharacter;
    internal Image? _celebratoryCharacter;

    /// <summary>An item art that did not arrive leaves the template's own pictures.</summary>
    public void bindUI(RazaVivUzoraruDependencyData dependencies)
    {
        if (_event.itemCollectable is not { } item)
            return;
        foreach (var image in (Image[])[_leftSideItem1, _leftSideItem2, _rightSideItem1, _rightSideItem2, _itemPrompt])
            image.Sprite = item;
    }
}
