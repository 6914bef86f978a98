using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Effects;

/// <summary>Draws the lines of the wins that are being shown.</summary>
public sealed partial class AnimatedPaylineController : Component
{
    [Tunable] bool _showStaticLinesAllTheTime;
    [Tunable] bool _animateWinlines;
    [Tunable] float _animateSpeed = 0.25f;
    [Tunable] bool _singleLinesDontCycle;
    [Tunable] float _maxLifetime = 60;

    readonly List<AnimatedPayline> _animatedPaylines = [];

    public bool ShowStaticLinesAllTheTime => _showStaticLinesAllTheTime;

    /// <summary>Lines sweep in one win at a time; otherwise all winning lines stand still together.</summary>
    public bool AnimateWinlines => _animateWinlines;

    public float AnimateSpeed => _animateSpeed;

    public Material lineRendererMaterial { get; } = new SweepMaterial();

    public void PlayAnimatedLines(IReadOnlyList<int>? curWinninglines_, IReadOnlyList<int>? allWinningLines_, float lifetime_)
    {
        if (curWinninglines_ is null || allWinningLines_ is null)
            return;
        if (!_animateWinlines)
            Animate(allWinningLines_, _maxLifetime, animate_: false);
        else if (_singleLinesDontCycle && allWinningLines_ is [var only])
            Animate(curWinninglines_, _maxLifetime, animate_: IsUndrawn(only));
        else
            Animate(curWinninglines_, lifetime_, animate_: true);
    }

    public void Animate(IReadOnlyList<int> lines_, float lifeTime_, bool animate_)
    {
        foreach (var line in lines_)
        {
            if (line >= _animatedPaylines.Count)
            {
                Utils.log($"There is no payline {line} to draw.");
                return;
            }
            if (line >= 0)
                _animatedPaylines[line].Animate(lifeTime_, animate_);
        }
    }

    public void KillAllAnimations() => _animatedPaylines.ForEach(payline => payline.KillAnim());

    bool IsUndrawn(int line) =>
        _animatedPaylines.ElementAtOrDefault(line) is { lineRendererMaterialValue: not AnimatedPayline.Drawn };
}
