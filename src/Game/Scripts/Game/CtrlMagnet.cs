using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// The magnet circle around the chicken: its radius follows the magnet upgrade level, read once when
/// the magnet first shows during a flight, so an upgrade bought later counts from the next flight.
/// </summary>
public sealed class CtrlMagnet : Component
{
    /// <summary>Radius for level 0 (and any level outside the table).</summary>
    public float magnetRadius = 1f;
    public int magnetPowerLevel;
    public readonly List<float> magnetRadiusByLevel = [.. UpgradeTables.MagnetRadii];

    protected override void Start() => ActualizaMagnetPower();

    public void ActualizaMagnetPower()
    {
        magnetPowerLevel = EstadoJuego.estadoJuego?.magnetPowerLevel ?? 0;
        if (magnetPowerLevel > 0 && magnetPowerLevel < magnetRadiusByLevel.Count) magnetRadius = magnetRadiusByLevel[magnetPowerLevel];
        if (GetComponent<CircleCollider2D>() is { } circle) circle.Radius = magnetRadius;
    }
}
