using Cluckshot.Engine.Core;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>Removes its own scene object <see cref="tiempoVida"/> seconds (scaled time) after its first frame.</summary>
public sealed class ADestruir : Component
{
    /// <summary>Seconds to live, counted from the first frame.</summary>
    public float tiempoVida = 1f;

    protected override void Start() => GameObject.Destroy(GameObject, tiempoVida);
}
