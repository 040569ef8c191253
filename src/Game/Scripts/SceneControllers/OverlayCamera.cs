using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>Overlays draw through the camera of the scene they sit on, which the game state keeps.</summary>
internal static class OverlayCamera
{
    public static void Attach(Canvas? canvas)
    {
        if (canvas is not null && EstadoJuego.estadoJuego?.mainCamera is { } camera) canvas.WorldCamera = camera;
    }
}
