using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.KindParts;
using static Cluckshot.Game.Levels.Kinds.KindShapes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// Templates of the lab's scenery that the chicken and its weapon meet on the way in: scientists,
/// trucks, turbines, energy barrels, the ArmaX pick-up, and the three markers of the final approach.
/// </summary>
internal static class LabTemplates
{
    public static readonly Vector2 LabManSize = new(1.2f, 2.2f);
    public static readonly Vector2 CamionSize = new(7f, 3.6f);
    public static readonly Vector2 TurbinaSize = new(4f, 9f);
    public static readonly Vector2 EnergyBarrelSize = new(1.4f, 1.8f);
    public static readonly Vector2 ArmaXSize = new(3f, 8f);

    /// <summary>The gate's footprint; its trigger is a band through the middle from the ground to the storm ceiling at 75, so the chicken crosses it at whatever height it flies.</summary>
    public static readonly Vector2 AreaFinalSize = new(12f, 75f);
    public static readonly Vector2 AreaFinalTrigger = new(4f, 75f);
    public static readonly Vector2 FinalShotAreaSize = new(4f, 75f);
    public static readonly Vector2 FinalShotPosSize = new(3f, 3f);

    /// <summary>Where the weapon floats above the pedestal's footprint centre.</summary>
    public static readonly Vector2 WeaponOnPedestal = new(0f, 1.9f);

    public static GameObject LabMan(Transform? parent) =>
        Tagged(parent, Tags.LabMan, LabArt.Scientist, 1, LabManSize);

    public static GameObject Camion(Transform? parent) =>
        Tagged(parent, Tags.Camion, LabArt.Truck, 0, CamionSize - new Vector2(0.2f, 0.2f));

    /// <summary>Child 0 is the working turbine (its rotor turning), child 1 the wreck the weapon's fire leaves.</summary>
    public static GameObject Turbina(Transform? parent)
    {
        var root = Node(parent, "Turbina", tag: Tags.Turbina);
        Box(root, TurbinaSize, trigger: true);
        var foot = new Vector2(0f, -TurbinaSize.Y / 2);
        var intact = ArtNode(root.Transform, "Intacta", foot, LabArt.TurbineTower, 0);
        // The rotor turns on the front of the nacelle, 6.34 units above the foot.
        var blades = Node(intact.Transform, "Aspas", new Vector2(0.125f, 6.34f));
        var bladeArt = Sprite(blades, LabArt.TurbineBlades(0), 1);
        Looping(blades, bladeArt, "Gira", 0.24f, Enumerable.Range(0, LabArt.BladeFrames).Select(LabArt.TurbineBlades).ToArray());
        ArtNode(root.Transform, "Rota", foot, LabArt.TurbineWreck, 0, active: false);
        return root;
    }

    public static GameObject EnergyBarrel(Transform? parent) =>
        Tagged(parent, Tags.EnergyBarrel, LabArt.EnergyBarrel, 1, EnergyBarrelSize);

    /// <summary>
    /// The pedestal (untagged root) holding the weapon, the object tagged "ArmaX" that the chicken takes:
    /// it is carried off on its own, so the pedestal stays. The weapon has an animator (its final-shot
    /// states), an audio source (off until armed), child 0 its muzzle, child 1 the armed glow and child 2
    /// the fire with its trigger, both inactive.
    /// </summary>
    public static GameObject ArmaX(Transform? parent)
    {
        var root = Node(parent, "ArmaX");
        ArtNode(root.Transform, "Pedestal", new Vector2(0f, -ArmaXSize.Y / 2), LabArt.Pedestal, 0);

        var weapon = Node(root.Transform, "Arma", WeaponOnPedestal, Tags.ArmaX);
        // Drawn over the chicken that will carry it.
        Sprite(weapon, LabArt.Weapon, 6);
        Box(weapon, new Vector2(1.8f, 1.2f), trigger: true);
        var controller = new AnimatorController("ArmaX");
        controller.AddState("ArmaXStand", 1f, loop: true);
        controller.AddState("ArmaXFinalShot", 0.6f).OnEndGoTo("ArmaXFinalShotReady");
        controller.AddState("ArmaXFinalShotReady", 1f, loop: true);
        controller.AddState("ArmaXFinalShotON", 0.2f, loop: true);
        controller.AddState("ArmaXFinalShotInverted", 0.6f).OnEndGoTo("ArmaXFinalShotReady");
        Animator(weapon, controller, enabled: true);
        weapon.AddComponent<AudioSource>().Enabled = false;

        Node(weapon.Transform, "Boquilla", LabArt.WeaponMuzzle);
        ArtNode(weapon.Transform, "Energia", Vector2.Zero, LabArt.WeaponEnergy, 7, active: false);
        var fire = ArtNode(weapon.Transform, "FuegoArmaX", LabArt.WeaponMuzzle, LabArt.WeaponFire, 7);
        Box(fire, new Vector2(8f, 1.5f), trigger: true, new Vector2(4f, 0f));
        fire.SetActive(false);
        return root;
    }

    /// <summary>The lab's gate: a trigger from the ground to the storm, the gate drawn at its foot and faint light above.</summary>
    public static GameObject AreaFinal(Transform? parent)
    {
        var root = Node(parent, "AreaFinal", tag: Tags.AreaFinal);
        Box(root, AreaFinalTrigger, trigger: true);
        var foot = new Vector2(0f, -AreaFinalSize.Y / 2);
        ArtNode(root.Transform, "Puerta", foot, LabArt.Gate, 0);
        ArtNode(root.Transform, "Cortina", foot + new Vector2(0f, 13f), LabArt.GateCurtain, 0);
        return root;
    }

    public static GameObject FinalShotArea(Transform? parent) =>
        Tagged(parent, Tags.FinalShotArea, LabArt.ShotAreaMarker, 0, FinalShotAreaSize, triggerFirst: true);

    /// <summary>The chicken is carried to this object's centre, so a small trigger there is always met.</summary>
    public static GameObject FinalShotPos(Transform? parent) =>
        Tagged(parent, Tags.FinalShotPos, LabArt.FiringPlatform, 0, new Vector2(1.5f, 1.5f));
}
