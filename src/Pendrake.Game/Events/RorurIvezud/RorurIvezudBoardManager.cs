using Pendrake.Game.Events.Bingo;

namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>
/// Lays out the one to four cards of a round on the table, and keeps the two signs over it: ready to play, and spin for more
/// rounds.
/// </summary>
public sealed class RorurIvezudBoardManager : Component
{
    /// <summary>Where a card stands, and how large: four cards share the room that one has alone.</summary>
    public readonly record struct BoardPlace(float X, float Y, float Scale = 1);

    public const int MaxTier = 3;

    const float GrowSeconds = 0.25f;

    /// <summary>How small a card shrinks into the middle as the layout makes room for one more.</summary>
    const float GatheredScale = 0.25f;

    internal List<BingoBoard> _bingoBoards = [];
    internal BoardPlace _originatingPos;
    internal BoardPlace _singleBoardPos;
    internal List<BoardPlace> _twoBoardPos = [];
    internal List<BoardPlace> _threeBoardPos = [];
    internal List<BoardPlace> _fourBoardPos = [];
    internal Node _readyToPlayObj = null!;
    internal Node _spinMoreObj = null!;

    public IReadOnlyList<BingoBoard> bingoBoards => _bingoBoards;
    public Node readyToPlayObj => _readyToPlayObj;
    public Node spinMoreObj => _spinMoreObj;

    /// <summary>The places of the cards of a round at the tier, card 0 first.</summary>
    public IReadOnlyList<BoardPlace> placesFor(int tier) => Math.Clamp(tier, 0, MaxTier) switch
    {
        0 => [_singleBoardPos],
        1 => _twoBoardPos,
        2 => _threeBoardPos,
        _ => _fourBoardPos,
    };

    public void setUpBoardPositions(int currentTier)
    {
        var places = placesFor(currentTier);
        for (var i = 0; i < places.Count && i < _bingoBoards.Count; i++)
            _bingoBoards[i].Node.Position = new Vector2(places[i].X, places[i].Y);
        activateBoards(currentTier);
    }

    /// <summary>Shows the cards of the tier, each growing from nothing, and hides the rest.</summary>
    public void activateBoards(int tier)
    {
        foreach (var board in _bingoBoards)
            board.Node.Active = false;
        var places = placesFor(tier);
        for (var i = 0; i < places.Count && i < _bingoBoards.Count; i++)
        {
            var node = _bingoBoards[i].Node;
            Tween.CancelAll(node);
            node.UniformScale = 0;
            node.Active = true;
            Tween.Scale(node, places[i].Scale, GrowSeconds).Ease(Easing.OutQuad);
        }
    }

    /// <summary>
    /// Gathers the cards shown into the middle of the table, and then spreads them with one more card out to the places of
    /// the new tier.
    /// </summary>
    public void bringInNewBoard(int newTier)
    {
        var last = Math.Min(Math.Clamp(newTier, 0, MaxTier), _bingoBoards.Count - 1);
        var origin = new Vector2(_originatingPos.X, _originatingPos.Y);
        for (var i = 0; i <= last; i++)
        {
            var node = _bingoBoards[i].Node;
            Tween.CancelAll(node);
            Tween.Move(node, origin, GrowSeconds);
            var gather = Tween.Scale(node, node.UniformScale * GatheredScale, GrowSeconds).OnComplete(() => node.Active = false);
            // The card that grew is the last of the layout, which need not be card 3: the spread waits for it alone.
            if (i == last)
                gather.OnComplete(() =>
                {
                    node.Active = false;
                    spread(newTier, last, origin);
                });
        }
    }

    void spread(int tier, int last, Vector2 origin)
    {
        var places = placesFor(tier);
        for (var i = 0; i <= last && i < places.Count; i++)
        {
            var node = _bingoBoards[i].Node;
            node.Position = origin;
            node.UniformScale = _originatingPos.Scale * GatheredScale;
            node.Active = true;
            Tween.Move(node, new Vector2(places[i].X, places[i].Y), GrowSeconds);
            Tween.Scale(node, places[i].Scale, GrowSeconds);
        }
    }
}
