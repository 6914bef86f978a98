/*
 * Keeps effects in a dictionary by id, so that a second request for an id gets the living object
 * and not a new build. Init must come first: it stores the view, prepares the win displays and
 * plays the optional intro through that same dictionary. DestroyAnimation frees the id and lets
 * the effect fade before it goes, while a reset only hides effects and leaves them registered for
 * the next showing.
 */
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Effects;

/// <summary>Keeps a machine's effects by id for reuse, and shows a spin's wins one after another.</summary>
public sealed partial class MachineAnimationController(AnimatedPaylineController? _animatedPaylineController) : Component
{
    [Tunable] EffectTemplate? _introAnimationObject;
    [Tunable] float _introAnimationDelay = 0.1f;
    [Tunable] float _introAnimationDuration = 3;

    readonly Dictionary<string, MachineAnimationObject> _machineAnimationObjects = [];
    MachineView _view = null!;

    public void Init(MachineView view)
    {
        _view = view;
        _powerCycleWinlineAnimation?.Init(view);
        _animatedPaylineController?.LayOut(view);
        if (_introAnimationObject is null)
            return;
        var intro = InstantiateAnimation(_introAnimationObject, this);
        Tween.After(this, _introAnimationDelay, intro.Show);
        // Both timers start now, so the intro goes 0.1 + 3 = 3.1 seconds after Init by default,
        // having been shown for 3.
        Tween.After(this, _introAnimationDelay + _introAnimationDuration, () => DestroyAnimation(intro));
    }

    /// <summary>The effect registered under the id (the template's name without one), made when there is none.</summary>
    public MachineAnimationObject InstantiateAnimation(EffectTemplate template, IElement? parent, string? uniqueID = null)
    {
        var id = string.IsNullOrEmpty(uniqueID) ? template.Name : uniqueID;
        if (!_machineAnimationObjects.TryGetValue(id, out var effect))
            return _machineAnimationObjects[id] = template.Instantiate(parent ?? this);
        // A registered effect moves to the new parent, or stays where it hangs when none is given.
        // The template is not used here, so an id must stand for one kind of effect.
        return parent is null ? effect : effect.Under(parent);
    }

    public bool IsShowing(string id) => _machineAnimationObjects.GetValueOrDefault(id) is { IsActive: true };

    public void DestroyAnimation(MachineAnimationObject? effect, string? uniqueID = null)
    {
        if (!effect.Exists())
            return;
        var id = string.IsNullOrEmpty(uniqueID) ? EffectTemplate.NameOf(effect) : uniqueID;
        // The id may have gone to a successor since a late timer was set.
        if (_machineAnimationObjects.GetValueOrDefault(id) == effect)
            _machineAnimationObjects.Remove(id);
        // The id is already free here, so a successor can be built while this one still fades out.
        effect.Hide(destroy_: true);
    }

    public void HideAnimation(MachineAnimationObject? effect) => effect?.Hide();

    public void ResetAllActiveAnimations() => ResetAllActiveAnimations(ignoreMachineAnimations: false);

    public void ResetAllActiveAnimations(bool ignoreMachineAnimations)
    {
        StopRoutine(cycle);
        if (!ignoreMachineAnimations)
        {
            // Effects already hidden are left out, because another Hide would restart their outro
            // timer. Hide removes nothing from the dictionary, which keeps this loop valid.
            foreach (var effect in _machineAnimationObjects.Values.Where(effect => effect.IsActive))
                effect.Hide();
        }
        RestoreSymbols();
        _powerCycleWinlineAnimation?.KillSymbolAnimations();
        _winlineAnimation?.KillSymbolAnimations();
        _animatedPaylineController?.KillAllAnimations();
    }

    /// <summary>Some effects hang outside the machine, and would outlive it.</summary>
    protected override void OnDestroyed()
    {
        foreach (var effect in _machineAnimationObjects.Values)
            effect.Destroy();
        _machineAnimationObjects.Clear();
    }
}
