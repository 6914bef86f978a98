using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.UI;

/// <summary>Cuts the drawing and the input of its node's descendants to the node's rectangle.</summary>
public sealed class Clip : Component;
