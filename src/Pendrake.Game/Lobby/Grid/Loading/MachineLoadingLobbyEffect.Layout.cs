/*
 * Builds the overlay canvas for the flying card, with the rays and the art under one node so that
 * they move and scale together.
 */
namespace Pendrake.Game.Lobby.Grid.Loading;

public sealed partial class MachineLoadingLobbyEffect
{
    internal static MachineLoadingLobbyEffect Build()
    {
        var effect = new MachineLoadingLobbyEffect
        {
            _smallMachineGrowPosition = new(0, -200),
            _tallMachineGrowPosition = new(0, -500),
        };
        return effect.With(new Canvas(Layer.MachineLoading), effect._canvasGroup = new CanvasGroup()).Add(
            effect._machineImageTransform = new Node("Flying card").Add(
                Kit.Rays(1000, Palette.Gold.WithAlpha(0.45f)),
                effect._machineImage = new Image { PreserveAspect = true }.Fill()));
    }
}
