/*
 * Lends each winning image its own copy of the sheen material and moves the band across by tween,
 * each image starting a little after the one before. The images' earlier materials are noted first
 * and given back when the last sweep completes or the animation is killed.
 */
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Effects.Winlines;

/// <summary>A band of light crosses the winning symbols, one after another.</summary>
public sealed class SheenWinlineAnimation : BaseWinlineAnimation
{
    [Tunable] float _sheenEffectDelay = 0.1f;
    [Tunable] int _sheenLoops = 1;

    readonly List<Material> _sheenMaterials = [];
    readonly List<(Image Image, Material? Material)> earlierMaterials = [];

    public Material _sheenMaterial { get; init; } = new SheenMaterial();

    public override void KillSymbolAnimations()
    {
        RestoreMaterials();
        base.KillSymbolAnimations();
    }

    protected override IEnumerator Animate()
    {
        earlierMaterials.AddRange(Images.Select(image => (image, image.Material)));
        // The copies are kept between wins, and new ones are made only when a win has more images
        // than any before.
        while (_sheenMaterials.Count < earlierMaterials.Count)
            _sheenMaterials.Add(_sheenMaterial.Copy());
        yield return TweenEach(Sweep);
    }

    Tween Sweep(Image image, int place)
    {
        var material = image.Material = _sheenMaterials[place];
        // Puts the band out of sight at once, as the delayed tween may not set it until its turn
        // comes.
        Shine(SheenAnimator.Reach);
        // At a delay of 0.1 the third image, place 2, starts after 0.2 seconds. The last one
        // therefore ends last, and its completion can restore them all.
        return Tween.Value(image, SheenAnimator.Reach, -SheenAnimator.Reach, _symbolAnimationTime, Shine)
            .Delay(_sheenEffectDelay * place)
            .Loop(_sheenLoops)
            .OnComplete(place == earlierMaterials.Count - 1 ? RestoreMaterials : null);

        void Shine(float position) => material.SetFloat(SheenMaterial.Position, position);
    }

    void RestoreMaterials()
    {
        foreach (var (image, material) in earlierMaterials)
            image.Material = material;
        earlierMaterials.Clear();
    }
}
