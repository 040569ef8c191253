/*
 * Fills a world kind registry with everything the lab region can place, under the region key
 * Regions.Lab. AddTo is the entry point and makes its entries through three private helpers, which
 * differ in the placement they give a kind. Scenery and markers pass a template method from
 * LabTemplates or LabBattleTemplates, while decorations pass only a sprite function and let
 * KindShapes build the object. DressAlien is separate: it works on an alien place that has already
 * been built.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// The alien lab at the far end of the world (blocks 40–42): its scenery, the final approach's
/// markers, the reactor the battle is fought against, and its dressing. Layout: docs/lab-layout.md.
/// </summary>
public static class LabKinds
{
    /// <summary>
    /// Registering builds no objects: templates go in as method groups and sprites as lambdas, so
    /// LabArt's pictures are fetched only when a template runs.
    /// </summary>
    public static void AddTo(WorldKindRegistry registry)
    {
        Scenery(registry, Tags.LabMan, LabTemplates.LabManSize, LabTemplates.LabMan);
        Scenery(registry, Tags.Camion, LabTemplates.CamionSize, LabTemplates.Camion);
        Scenery(registry, Tags.Turbina, LabTemplates.TurbinaSize, LabTemplates.Turbina);
        Scenery(registry, Tags.EnergyBarrel, LabTemplates.EnergyBarrelSize, LabTemplates.EnergyBarrel);
        Scenery(registry, Tags.ArmaX, LabTemplates.ArmaXSize, LabTemplates.ArmaX);
        Scenery(registry, Tags.Reactor, LabBattleTemplates.ReactorSize, LabBattleTemplates.Reactor);
        Scenery(registry, Tags.CeldaPollito, LabBattleTemplates.CeldaSize, LabBattleTemplates.CeldaPollito);
        Scenery(registry, Tags.CintaMecanica, LabBattleTemplates.CintaSize, LabBattleTemplates.CintaMecanica);
        Scenery(registry, Tags.AlienPlace, LabBattleTemplates.AlienPlaceSize, LabBattleTemplates.AlienPlace);

        Special(registry, Tags.AreaFinal, LabTemplates.AreaFinalSize, LabTemplates.AreaFinal);
        Special(registry, Tags.FinalShotArea, LabTemplates.FinalShotAreaSize, LabTemplates.FinalShotArea);
        Special(registry, Tags.FinalShotPos, LabTemplates.FinalShotPosSize, LabTemplates.FinalShotPos);

        // Far: the buildings and antennas behind; near: the lab's yard.
        Decoration(registry, "LabBuilding", new Vector2(16f, 12f), () => LabArt.Building, -10);
        // Every order here is negative because the lab's templates draw at 0 or above, so dressing
        // stays behind them. The antenna at -9 covers a building at -10, while walls and pipes
        // share -6 and are not layered by order.
        Decoration(registry, "LabAntenna", new Vector2(4f, 12f), () => LabArt.Antenna, -9);
        Decoration(registry, "LabWall", new Vector2(8f, 4f), () => LabArt.Wall, -6);
        Decoration(registry, "LabPipes", new Vector2(6f, 4f), () => LabArt.Pipes, -6);
        Decoration(registry, "LabTank", new Vector2(3f, 5f), () => LabArt.Tank, -5);
        Decoration(registry, "LabScreen", new Vector2(2.5f, 3.5f), () => LabArt.Screen, -4);
        Decoration(registry, "LabSign", new Vector2(1.6f, 2.6f), () => LabArt.Sign, -4);
    }

    /// <summary>Dresses an "AlienPlace" object's alien in look 0, 1 or 2 (the places of docs/lab-layout.md take 0, 1, 2 left to right).</summary>
    public static void DressAlien(GameObject alienPlace, int look) => LabBattleTemplates.DressAlien(alienPlace, look);

    /// <summary>
    /// The size is stored with the kind but not handed to the template, which reads its own
    /// constants. Both must come from the same field: TurbinaSize, 4 by 9, also sets the turbine's
    /// trigger and puts its foot at -4.5.
    /// </summary>
    private static void Scenery(WorldKindRegistry registry, string name, Vector2 size, Func<Transform?, GameObject> template) =>
        registry.Add(new WorldKind(name, Regions.Lab, KindPlacement.Scenery, size, template));

    private static void Special(WorldKindRegistry registry, string name, Vector2 size, Func<Transform?, GameObject> template) =>
        registry.Add(new WorldKind(name, Regions.Lab, KindPlacement.Special, size, template));

    private static void Decoration(WorldKindRegistry registry, string name, Vector2 size, Func<Sprite> sprite, int order) =>
        registry.Add(KindShapes.Decoration(name, Regions.Lab, size, order, sprite));
}
