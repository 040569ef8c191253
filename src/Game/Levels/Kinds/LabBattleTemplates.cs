using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Scripts.Game.View;
using static Cluckshot.Game.Levels.Kinds.KindParts;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// Templates of what the final battle works on: the reactor and its five cores, the chick cells, the
/// conveyor belt and the places where the aliens appear. The battle finds the parts by child index,
/// so the order of children here is part of the contract.
/// </summary>
internal static class LabBattleTemplates
{
    public const int CoreCount = 5;

    public static readonly Vector2 ReactorSize = new(30f, 20f);
    public static readonly Vector2 CeldaSize = new(3f, 3.6f);
    public static readonly Vector2 CintaSize = new(20f, 2f);
    public static readonly Vector2 AlienPlaceSize = new(5.5f, 6f);

    public const string ChickLevelUpState = "PollitoLevelUp";
    public static readonly string[] AlienAppearStates = ["EnemyAlienAppears", "EnemyAlienAppears2", "EnemyAlienAppears3"];
    public const string AlienStandState = "EnemyAlienStand";

    /// <summary>Children 0–4 are the cores Nucleo0..Nucleo4, left to right: child 0 the glowing core, child 1 the broken one (inactive).</summary>
    public static GameObject Reactor(Transform? parent)
    {
        var root = Node(parent, "Reactor", tag: Tags.Reactor);
        Sprite(root, LabArt.ReactorBody, 0);
        for (var i = 0; i < CoreCount; i++)
        {
            var core = Node(root.Transform, "Nucleo" + i, LabArt.CoreCentres[i]);
            ArtNode(core.Transform, "Intacto", Vector2.Zero, LabArt.Core(false), 1);
            ArtNode(core.Transform, "Roto", Vector2.Zero, LabArt.Core(true), 1, active: false);
        }
        return root;
    }

    /// <summary>
    /// Child 0 the chick (its animator disabled until it is freed, then "PollitoLevelUp"), child 1 the
    /// back wall, children 2, 3 and 4 the bars, the door and the roof that the victory takes away.
    /// </summary>
    public static GameObject CeldaPollito(Transform? parent)
    {
        var root = Node(parent, "CeldaPollito", tag: Tags.CeldaPollito);
        Sprite(root, LabArt.CellFloor, 0);
        // The chick's feet on the cell's floor.
        var chick = ArtNode(root.Transform, "Pollito", new Vector2(0f, -0.05f), LabArt.Chick(0), 1);
        var controller = new AnimatorController("Pollito");
        controller.AddState("Asustado", 0.6f, loop: true);
        controller.AddState(ChickLevelUpState, 0.9f).OnEndGoTo("Feliz");
        controller.AddState("Feliz", 0.6f, loop: true);
        Frames(chick, Animator(chick, controller, enabled: false), chick.GetComponent<SpriteRenderer>()!, fallback: null,
            ("Asustado", [LabArt.Chick(0)]),
            (ChickLevelUpState, [LabArt.Chick(0), LabArt.Chick(1), LabArt.Chick(2), LabArt.Chick(2), LabArt.Chick(1), LabArt.Chick(0)]),
            ("Feliz", [LabArt.Chick(1), LabArt.Chick(2), LabArt.Chick(1), LabArt.Chick(0)]));

        ArtNode(root.Transform, "Pared", Vector2.Zero, LabArt.CellWall, 0);
        ArtNode(root.Transform, "Barrotes", Vector2.Zero, LabArt.CellBars, 2);
        ArtNode(root.Transform, "Puerta", Vector2.Zero, LabArt.CellDoor, 2);
        ArtNode(root.Transform, "Techo", Vector2.Zero, LabArt.CellRoof, 2);
        return root;
    }

    public static GameObject CintaMecanica(Transform? parent)
    {
        var root = Node(parent, "CintaMecanica", tag: Tags.CintaMecanica);
        var art = Sprite(root, LabArt.Belt(0), 0);
        Looping(root, art, "Mueve", 0.4f, Enumerable.Range(0, LabArt.BeltFrames).Select(LabArt.Belt).ToArray());
        return root;
    }

    /// <summary>
    /// Child 0 the landing pad; child 1 the alien (inactive until the battle), whose child 0 is its body
    /// (tinted when hit), child 1 its launch point and child 2 its missile (inactive, a trigger box;
    /// child 0 the exhaust, child 1 the flight glow, both inactive). The alien's animator has the
    /// appear states of looks 0, 1 and 2 (the alien beams down onto the pad) and a stand state.
    /// </summary>
    public static GameObject AlienPlace(Transform? parent)
    {
        var root = Node(parent, "AlienPlace", tag: Tags.AlienPlace);
        ArtNode(root.Transform, "Plataforma", new Vector2(0f, -2.25f), LabArt.AlienPad, 0);

        var alien = Node(root.Transform, "Alien", new Vector2(0f, -0.17f));
        var body = ArtNode(alien.Transform, "Cuerpo", Vector2.Zero, LabArt.Alien(0), 1);
        var firePos = Node(alien.Transform, "FirePos", new Vector2(1.3f, -0.57f));
        var missile = Node(alien.Transform, "Missil", firePos.Transform.LocalPosition);
        Sprite(missile, LabArt.Missile, 10);
        Box(missile, new Vector2(1.3f, 0.5f), trigger: true);
        ArtNode(missile.Transform, "Motor", new Vector2(-0.45f, 0f), LabArt.MissileFlame, 10, active: false);
        var glow = ArtNode(missile.Transform, "Estela", new Vector2(-0.9f, 0f), LabArt.MissileFlame, 10, active: false);
        glow.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0.45f);
        missile.SetActive(false);

        var controller = new AnimatorController("EnemyAlien");
        controller.AddState(AlienStandState, 1.2f, loop: true);
        foreach (var state in AlienAppearStates) controller.AddState(state, 0.8f).OnEndGoTo(AlienStandState);
        controller.DefaultState = AlienStandState;
        var animator = Animator(alien, controller, enabled: true);
        alien.AddComponent(new AnimatedPose { Animator = animator, Target = body.Transform, Pose = AlienPose });
        alien.SetActive(false);
        return root;
    }

    /// <summary>Dresses an alien place's alien in look 0, 1 or 2.</summary>
    public static void DressAlien(GameObject alienPlace, int look) =>
        alienPlace.Transform.GetChild(1).GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Sprite = LabArt.Alien(look);

    // Appearing: dropped from 4 units up with a squash on landing; standing: a slow breath.
    private static (float Scale, Vector2 Offset) AlienPose(string state, float t)
    {
        if (state == AlienStandState) return (1f + 0.03f * MathF.Sin(t / 1.2f * MathF.Tau), Vector2.Zero);
        var k = Math.Clamp(t / 0.5f, 0f, 1f);
        var drop = 4f * (1f - k) * (1f - k);
        var squash = t > 0.5f ? 1f - 0.12f * MathF.Sin(Math.Clamp((t - 0.5f) / 0.3f, 0f, 1f) * MathF.PI) : 1f;
        return (squash, new Vector2(0f, drop));
    }
}
