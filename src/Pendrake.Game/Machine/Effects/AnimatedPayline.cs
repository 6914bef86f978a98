namespace Pendrake.Game.Machine.Effects;

/// <summary>One payline: a faint static line, and the bright one that a win draws in its place.</summary>
public sealed class AnimatedPayline(AnimatedPaylineController _paylineController, Line _lineRenderer, Line? _staticLineRenderer)
    : Component
{
    public const float Undrawn = -1;
    public const float Drawn = 0;

    public float lineRendererMaterialValue
    {
        get => _lineRenderer.Material?.GetFloat(SweepMaterial.Amount) ?? Undrawn;
        private set => _lineRenderer.Material?.SetFloat(SweepMaterial.Amount, value);
    }

    public void Show(bool shouldShow_)
    {
        _lineRenderer.Node.Active = shouldShow_;
        _staticLineRenderer?.Node.Active = !shouldShow_ && _paylineController.ShowStaticLinesAllTheTime;
    }

    /// <summary>A line that is not animated is drawn whole and stays until it is killed.</summary>
    public void Animate(float lifetime_, bool animate_)
    {
        Show(true);
        lineRendererMaterialValue = animate_ ? Undrawn : Drawn;
        if (!animate_)
            return;
        // The timer of the line's previous showing would cut this one short.
        Tween.CancelAll(this);
        Tween.Value(this, Undrawn, Drawn, _paylineController.AnimateSpeed, amount => lineRendererMaterialValue = amount);
        Tween.After(this, lifetime_, KillAnim);
    }

    public void KillAnim()
    {
        Tween.CancelAll(this);
        Show(false);
        lineRendererMaterialValue = Undrawn;
    }

    protected override void OnCreated()
    {
        _lineRenderer.Material = _paylineController.lineRendererMaterial.Copy();
        KillAnim();
    }
}
