using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>The title that makes way for a row of dynamite sticks during the respins, and the sticks thrown into the reels.</summary>
/// <remarks>Drawn from the machine's art, art/dynamite/stick and art/dynamite/spark unless it names others; the sticks hang where the title stood.</remarks>
public sealed class DynamiteController : MachineFixture
{
    const string TitlePart = "Title";
    const int LaunchPoints = 3;
    const float TitleRise = 420;
    const float TitleSeconds = 0.6f;
    const float SticksAfterTitle = 1;
    /// <summary>Both counted from the throw: the blast in the middle of the reels starts as the stick lands, and dies down.</summary>
    const float BlastAfterLaunch = 0.6f;
    const float BlastEndsAfterLaunch = 1.5f;

    [Tunable] int sticks = 5;
    [Tunable] string stickArt = "dynamite/stick";
    [Tunable] string sparkArt = "dynamite/spark";
    [Tunable] float spacing = 170;
    [Tunable] string? _dynamiteSound;
    [Tunable] string _titleExit = "title_exit";
    [Tunable] string _titleReturn = "title_return";

    ClipPlayer? _titleAnimation;
    ParticleSystem _centerDynamiteParticle = null!;
    Node _dynamiteParentObj = null!;
    readonly List<Dynamite> _dynamiteList = [];
    Node _dynamiteLaunchPoint1 = null!;
    Node _dynamiteLaunchPoint2 = null!;
    Node _dynamiteLaunchPoint3 = null!;
    List<Dynamite> _randomizedDynamiteList = [];

    public IReadOnlyList<Dynamite> Sticks => _randomizedDynamiteList;

    public Node SticksParent => _dynamiteParentObj;

    /// <summary>The blast in the middle of the reels that each throw sets off.</summary>
    public ParticleSystem Blast => _centerDynamiteParticle;

    public override void Build(MachineStage stage)
    {
        var window = stage.Window;
        _dynamiteParentObj = new Node("Dynamite").At(y: stage.Description.Title.Y).Hidden().Under(stage.Front);
        for (var i = 0; i < sticks; i++)
        {
            var image = stage.Picture(stickArt);
            var stick = new Dynamite { _dynamiteSprite = image };
            new Node($"Stick {i}").With(stick).Add(image).Under(_dynamiteParentObj);
            stick.Rest(new Vector2((i - (sticks - 1) / 2f) * spacing, 0));
            _dynamiteList.Add(stick);
        }
        // Over the middle row: its first cell, its middle one and its last, however many reels the machine has.
        Node LaunchPoint(int number)
        {
            var reel = (int)MathF.Round((number - 1) * (window.Count - 1) / (LaunchPoints - 1f));
            return new Node($"Launch point {number}").At(window.XOf(reel), window.Y).Under(stage.Front);
        }
        (_dynamiteLaunchPoint1, _dynamiteLaunchPoint2, _dynamiteLaunchPoint3) = (LaunchPoint(1), LaunchPoint(2), LaunchPoint(3));
        _centerDynamiteParticle = new ParticleSystem(stage.Art(sparkArt))
        {
            PlayOnEnable = false, Rate = 90, Lifetime = (0.4f, 0.9f), Speed = (300, 900), Size = (30, 90), Spin = (-200, 200),
            AlphaOverLife = Kit.Twinkle, Colors = [Palette.Gold, stage.Accent, Color.White],
        }.At(y: window.Y).Under(stage.Front);
        _titleAnimation = TitleClips(stage);
        _randomizedDynamiteList = [.. Enumerable.Reverse(_dynamiteList)];
        ResetDynamite();
    }

    public void HideSlotTitle()
    {
        _titleAnimation?.Play(_titleExit);
        Tween.After(this, SticksAfterTitle, () => _dynamiteParentObj.Active = true);
    }

    public void ReturnSlotTitle()
    {
        _titleAnimation?.Play(_titleReturn);
        Tween.After(this, SticksAfterTitle, () =>
        {
            _dynamiteParentObj.Active = false;
            ResetDynamite();
        });
    }

    /// <summary>Throws the stick of that number into the reels. There is no stick for a number beyond the row.</summary>
    public void LaunchDynamite(int index)
    {
        if (index < 0 || index >= _randomizedDynamiteList.Count)
            return;
        SoundManager.instance.playMachineSound(_dynamiteSound);
        _randomizedDynamiteList[index].LaunchToDynamitePoint(Rng.Range(1, LaunchPoints + 1) switch
        {
            1 => _dynamiteLaunchPoint1,
            2 => _dynamiteLaunchPoint2,
            _ => _dynamiteLaunchPoint3,
        });
        Tween.After(this, BlastAfterLaunch, _centerDynamiteParticle.Play);
        Tween.After(this, BlastEndsAfterLaunch, _centerDynamiteParticle.Stop);
    }

    public void ResetDynamite() => _dynamiteList.ForEach(stick => stick.Reset());

    /// <summary>The exit and return of the machine's title, which is the picture of its art/title.</summary>
    ClipPlayer? TitleClips(MachineStage stage)
    {
        var title = stage.Art("title");
        if (stage.Root.GetAllBelow<Image>().FirstOrDefault(image => image.Sprite?.Name == title.Name) is not { } picture)
            return null;
        picture.Node.Name = TitlePart;
        var player = new ClipPlayer(
            new AnimationClip(_titleExit,
                new Track(TitlePart, TrackProperty.Y, new Curve((0, 0), (TitleSeconds, TitleRise))),
                new Track(TitlePart, TrackProperty.Alpha, new Curve((0, 1), (TitleSeconds, 0)))),
            new AnimationClip(_titleReturn,
                new Track(TitlePart, TrackProperty.Y, new Curve((0, TitleRise), (TitleSeconds, 0))),
                new Track(TitlePart, TrackProperty.Alpha, new Curve((0, 0), (TitleSeconds, 1)))));
        stage.Root.With(player);
        return player;
    }
}
