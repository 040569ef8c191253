using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>Radius of the chicken's circle collider, about its drawn body.</summary>
    public const float ChickenRadius = 0.42f;

    /// <summary>Linear drag: a little, so long glides slow down but a flap's push is not eaten.</summary>
    public const float ChickenDrag = 0.01f;

    /// <summary>The chicken's two materials; the friction of the worn one is set from its upgrade level at the start.</summary>
    public static PhysicsMaterial2D NewNormalMaterial() => new("ChickenNormal", friction: 2.2f, bounciness: 0.3f);

    public static PhysicsMaterial2D NewBouncyMaterial() => new("ChickenBouncy", friction: 2.2f, bounciness: 0.75f);

    private static GameObject BuildChicken(FlightInterface ui)
    {
        var go = new GameObject("Chicken") { Tag = Tags.Chicken };
        go.Transform.Position = new Vector2(0.5f, 1f);
        var rigid = go.AddComponent<Rigidbody2D>();
        rigid.Mass = 1f;
        rigid.Drag = ChickenDrag;
        rigid.FreezeRotation = true;
        // Held in the muzzle until the shot: no gravity, moved only by code.
        rigid.BodyType = RigidbodyType2D.Kinematic;
        rigid.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>().Radius = ChickenRadius;
        var bodySprite = go.AddComponent<SpriteRenderer>();
        bodySprite.Sprite = ChickenArt.Body(ChickenPose.Idle);
        bodySprite.SortingOrder = 3;
        var bodyController = new AnimatorController("ChickenBody");
        bodyController.AddState("Fly", 0.5f, loop: true);
        var bodyAnim = go.AddComponent<Animator>();
        bodyAnim.Controller = bodyController;
        bodyAnim.Enabled = false;

        var wings = new GameObject("Alas", go.Transform);
        wings.Transform.LocalPosition = ChickenArt.WingAnchor;
        var wingSprite = wings.AddComponent<SpriteRenderer>();
        wingSprite.Sprite = ChickenArt.Wing(0);
        wingSprite.SortingOrder = 4;
        var wingController = new AnimatorController("Alas");
        wingController.AddState("AlasIdle", 1f, loop: true);
        // The whoosh is part of the wing animation (as its sound would be set on the animation), so every
        // flap is heard, with or without the energy to push.
        wingController.AddState("AlasFly", 0.32f).AddEvent(0f, () => FlightSounds.Play(FlightSounds.Flap, 0.5f)).OnEndGoTo("AlasIdle");
        var wingAnim = wings.AddComponent<Animator>();
        wingAnim.Controller = wingController;
        var wingFrames = new Sprite[ChickenArt.WingFrames * 2];
        for (var i = 0; i < wingFrames.Length; i++)
        {
            // Down and back up again, twice in one flap.
            var f = i % ChickenArt.WingFrames;
            wingFrames[i] = ChickenArt.Wing(i / ChickenArt.WingFrames % 2 == 0 ? f : ChickenArt.WingFrames - 1 - f);
        }
        var wingPose = wings.AddComponent<AnimatorSprite>();
        wingPose.Animator = wingAnim;
        wingPose.Target = wingSprite;
        wingPose.Frames("AlasFly", wingFrames).Frames("AlasIdle", ChickenArt.Wing(0));

        var helmets = new GameObject("Cascos", go.Transform);
        helmets.Transform.LocalPosition = ChickenArt.HelmetAnchor;

        var ctrl = go.AddComponent(new CtrlChicken
        {
            chicken = go,
            alas = wings,
            energyBar = ui.EnergyBar,
            textSpeed = ui.Speed,
            textCoinsCollected = ui.Coins,
            buttonAlas = ui.FlapButton,
            buttonTurbo = ui.TurboButton,
            cascosContainer = helmets.Transform,
            cascosTemplates = HelmetTemplates(),
            normalMaterial = NewNormalMaterial(),
            bouncyMaterial = NewBouncyMaterial(),
            chickenStart = FlightSounds.ChickenStart,
        });

        var poser = go.AddComponent<ChickenPoser>();
        poser.Chicken = ctrl;
        poser.Body = bodySprite;
        poser.Wings = wingAnim;
        FlightEffects.Attach(ctrl, go);
        return go;
    }

    /// <summary>Entry 0 is no helmet; 1 to 7 draw the helmet of that number on the head.</summary>
    public static Func<Transform, GameObject>[] HelmetTemplates()
    {
        var templates = new Func<Transform, GameObject>[8];
        for (var i = 0; i < templates.Length; i++)
        {
            var casco = i;
            templates[i] = parent =>
            {
                var helmet = new GameObject($"Casco{casco}", parent);
                if (casco == 0) return helmet;
                var r = helmet.AddComponent<SpriteRenderer>();
                r.Sprite = ChickenArt.Helmet(casco);
                r.SortingOrder = 5;
                return helmet;
            };
        }
        return templates;
    }
}
