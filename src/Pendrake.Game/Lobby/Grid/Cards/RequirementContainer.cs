namespace Pendrake.Game.Lobby.Grid.Cards;

/// <summary>A badge that names what a card's lock asks for.</summary>
public sealed class RequirementContainer(Label? requirementText, Image? requirementImage = null) : Component
{
    /// <summary>It has room for the requirement alone, without a caption.</summary>
    public bool ShowSimplifiedDisplay { get; init; }

    public void showContainer(string text, Sprite? sprite)
    {
        Node.Active = true;
        requirementText?.Text = text;
        requirementImage?.Sprite = sprite;
        requirementImage?.Node.Active = sprite is not null;
    }

    public void hideContainer() => Node.Active = false;
}
