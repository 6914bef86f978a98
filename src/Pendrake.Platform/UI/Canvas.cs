using System.Numerics;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.UI;

/// <summary>
/// A layer of the screen. While it is disabled nothing below it draws or takes input, though its components run on.
/// </summary>
/// <param name="sortOrder">Higher layers lie on top; equal ones lie in tree order.</param>
public sealed class Canvas(int sortOrder = Canvas.InPlace) : Component
{
    /// <summary>The sort order of a canvas inside another that draws at its place in the tree.</summary>
    public const int InPlace = int.MinValue;

    public int SortOrder { get; set; } = sortOrder;

    /// <summary>
    /// Keeps the reference height on every window, so that a narrow one has fewer units across instead of more upward.
    /// </summary>
    public bool MatchHeight { get; init; }

    protected internal override void OnCreated()
    {
        // A canvas that was given no rectangle covers its parent.
        if (Node.SizeDelta == Vector2.Zero && Node.AnchorMin == Node.AnchorMax)
            Node.Fill();
        OnLateUpdate();
    }

    protected internal override void OnLateUpdate()
    {
        if (!MatchHeight)
            return;
        Node.UniformScale = Screen.Bounds.Height / Viewport.ReferenceSize.Y;
        Node.Size = Screen.Bounds.Size / Node.UniformScale;
    }
}
