using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Events.Bingo;

public sealed partial class BingoBallManager
{
    public const float Width = 440;
    public const float Height = 820;

    /// <summary>Balls of one group: as many as a round calls, seven to a tube.</summary>
    public const int BallsPerGroup = 20;

    const int BallsPerColumn = 7;
    const float BallSize = 92;
    const float TubeWidth = 104;
    const float TubeTop = 330;
    const float TubeBottom = -350;

    /// <summary>The letter's and the number's places on a ball of 160, from its centre, y up; scaled with the ball.</summary>
    const float BallArtSize = 160;
    const float LetterY = 28;
    const float LetterSize = 34;
    const float NumberY = -17;
    const float NumberSize = 50;

    static readonly float[] TubeX = [-120, 0, 120];

    static readonly string[] BallPictures = ["ball-b", "ball-i", "ball-n", "ball-g", "ball-o"];

    /// <summary>The dark colours of the columns' lettering, B to O.</summary>
    static readonly Color[] TextColors =
        [Color.Hex("#0a3a8a"), Color.Hex("#8a0a5e"), Color.Hex("#8a4a00"), Color.Hex("#0a5a30"), Color.Hex("#8a2a00")];

    /// <summary>The rack, with both groups waiting above its tubes, which cut off whatever lies outside them.</summary>
    internal static Node Build(RorurIvezudArt art)
    {
        var manager = new BingoBallManager();
        var data = new BingoBallData
        {
            _ballMaterials = [.. BallPictures.Select(art.Find)],
            _ballTextColors = [.. TextColors],
        };
        var tubes = new Node("Tubes").Sized(TubeX[^1] - TubeX[0] + TubeWidth, TubeTop - TubeBottom)
            .At(y: (TubeTop + TubeBottom) / 2).With(new Clip());
        tubes.Add(
            Group("Group1", data, tubes.Height, out manager._group1),
            Group("Group2", data, tubes.Height, out manager._group2));
        return new Node(nameof(BingoBallManager)).Sized(Width, Height).With(manager).Add(
            Kit.Picture(art.Find("hopper"), Width, Height).Named("Hopper"),
            tubes,
            Kit.Picture(art.Find("hopper-front"), Width, Height).Named("HopperFront"));
    }

    static Node Group(string name, BingoBallData data, float tubeHeight, out BingoBallGroup group)
    {
        var stack = BallsPerColumn * BallSize;
        group = new BingoBallGroup
        {
            // Heights of a column's centre in the tubes: resting on their floor, wholly above them, wholly below them.
            _columnYPlay = (stack - tubeHeight) / 2,
            _columnYReset = (tubeHeight + stack) / 2 + BallSize,
            _columnYend = -(tubeHeight + stack) / 2 - BallSize,
        };
        var node = new Node(name).Fill().With(group);
        for (var c = 0; c < TubeX.Length; c++)
        {
            var column = new BingoBallColumn();
            group._columns.Add(column);
            var columnNode = new Node($"Column{c + 1}").Sized(TubeWidth, stack).At(x: TubeX[c] - TubeX[1], y: group._columnYReset)
                .With(column);
            for (var k = 0; k < BallsPerColumn && c * BallsPerColumn + k < BallsPerGroup; k++)
                columnNode.Add(Ball(data, group, k, stack));
            node.Add(columnNode);
        }
        return node;
    }

    /// <summary>The first ball of a column lies at the bottom of its tube, as it fell first.</summary>
    static Node Ball(BingoBallData data, BingoBallGroup group, int place, float stack)
    {
        const float scale = BallSize / BallArtSize;
        var ball = new BingoBall { _ballData = data, canvasGroup = new CanvasGroup() };
        group._balls.Add(ball);
        return new Node($"Ball{group._balls.Count}").Sized(BallSize).At(y: (BallSize - stack) / 2 + place * BallSize)
            .With(ball, ball.canvasGroup).Add(
                ball.ballImage = new Image(data.materialOf(BingoBall.BallType.B)).Named("Ball").Fill(),
                ball.bingoText = Lettering(LetterSize * scale).Sized(BallSize, LetterSize * scale * 1.3f).At(y: LetterY * scale),
                ball.numberText = Lettering(NumberSize * scale).Sized(BallSize, NumberSize * scale * 1.3f).At(y: NumberY * scale));
    }

    static Label Lettering(float size) =>
        new("", TextStyles.Number with { Size = size, Fatten = 0.01f, OutlineWidth = 0.06f }) { Wrap = false };
}
