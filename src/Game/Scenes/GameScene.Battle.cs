using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Levels.Kinds;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.Final;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>Margin kept round the battle's pieces inside the view, in units.</summary>
    public const float BattleFrameMargin = 1.5f;

    /// <summary>How far under the ground's top the battle's view reaches.</summary>
    public const float BattleFrameBottom = -2f;

    /// <summary>
    /// Hands the flight controller the battle's pieces: the reactor, cells, belt and aliens of the last
    /// block, the weapon, the panel and the ending; hangs the aliens' and missiles' controllers, the fire's,
    /// the aim controls, the fireworks and the battle's camera.
    /// </summary>
    private static void BuildBattle(FlightInterface ui, GameCtrl game, CtrlChicken chicken, LoadedWorld? world, CameraFollow camera)
    {
        var es = Scripts.Managers.EstadoJuego.estadoJuego?.languageDetected == 0;
        var bi = BuildBattleInterface(ui.Canvas.Transform, es);
        var sounds = BattleSounds.Shared;
        var block = world?.Fases[^1];

        game.reactorLifeBar = bi.ReactorBar;
        game.reactorLifeAmount = bi.ReactorText;
        game.panelFinalShot = bi.Panel;
        game.armaReady1 = bi.Status1;
        game.armaReady2 = bi.Status2;
        game.municionHuevos = bi.Ammo;
        game.endingGroup = bi.Ending;
        game.endingTextEs = bi.TextEs;
        game.endingTextEn = bi.TextEn;
        game.armaX = chicken.armaX;
        game.efectoShot = BattleEffects.CoreHit;
        game.explosionHuevo = BattleEffects.EggBurst;
        game.efectoToque = BattleEffects.TapBurst;
        game.finalShotSfx = sounds.EggBarrage;
        game.noAmmoSfx = sounds.NoAmmo;
        game.reactorEndSfx = sounds.ReactorEnd;
        game.explosionSfx = sounds.Explosion;
        game.toqueSfx = sounds.ChestKnock;
        game.cheers = sounds.Cheers;
        game.winSound2 = sounds.WinSparkle;
        game.endingSong = sounds.EndingSong;
        game.standardSong = GameSounds.Shared.SongInGame;

        bi.Start.OnClick.AddListener(game.finalShotStart);
        bi.Chest.OnClick.AddListener(game.openLastChest);
        bi.Chest.GetComponent<FinalChestView>()!.Game = game;
        foreach (var prize in bi.Prizes)
        {
            var go = prize.GameObject;
            prize.OnClick.AddListener(() => game.getPrize(go));
        }
        bi.NewGame.OnClick.AddListener(game.acceptNewGame);

        if (block is not null)
        {
            if (FindTagged(block.Transform, Tags.Reactor) is { } reactor)
            {
                game.nucleosReactor = Enumerable.Range(0, Math.Min(LabBattleTemplates.CoreCount, reactor.Transform.ChildCount))
                    .Select(i => reactor.Transform.GetChild(i).GameObject).ToArray();
                BuildGauge(reactor, bi.ReactorBar);
            }
            game.celdasPollitos = AllTagged(block.Transform, Tags.CeldaPollito);
            game.cintaMecanica = FindTagged(block.Transform, Tags.CintaMecanica);
        }
        chicken.fuegoArmaX?.AddComponent(new CtrlFireArmaX
        {
            efectoLabMan = BattleEffects.ScientistPuff,
            efectoBomba = BattleEffects.BarrelBlast,
            efectoExplosion = BattleEffects.BigExplosion,
            efectoDisparo = BattleEffects.Spark,
            explosionSfx = sounds.Explosion,
            manDamageSfx = sounds.ManDamage,
        });
        var aliens = BuildAliens(game, chicken, block);
        var frame = BattleFrame(block, chicken);

        var fireworks = new GameObject("FireWorks");
        fireworks.AddComponent(new Fireworks
        {
            Sky = (new Vector2(frame.Min.X + 4f, 14f), new Vector2(frame.Max.X - 4f, frame.Max.Y + 6f)),
            Spark = BattleArt.FireworkSpark,
            pop = sounds.MissileExplosion,
        });
        fireworks.SetActive(false);
        game.fireWorks = fireworks;

        var muzzle = chicken.armaX is { } weapon && weapon.Transform.ChildCount > 0 ? weapon.Transform.GetChild(0) : chicken.Transform;
        game.VolleyFired = (eggs, core) =>
        {
            if (core >= game.nucleosReactor.Length) return;
            var at = game.nucleosReactor[core].Transform.Position;
            // One egg drawn for every five fired: the barrage reads as a stream, not a cloud.
            for (var k = 0; k < (eggs + 4) / 5; k++) BattleEffects.EggShot(muzzle.Position, at + new Vector2(0f, (k - 0.5f) * 0.8f), k * 0.05f);
        };

        var reticle = new GameObject("Mira");
        reticle.AddComponent<SpriteRenderer>().Sprite = BattleArt.Reticle;
        reticle.GetComponent<SpriteRenderer>()!.SortingOrder = 14;
        reticle.SetActive(false);
        game.GameObject.AddComponent(new BattleTargeting
        {
            Game = game,
            Camera = camera.GetComponent<Camera>(),
            Aliens = aliens,
            Muzzle = muzzle,
            Reticle = reticle,
            Bolt = (from, to) => BattleEffects.Bolt(from, to),
            zapSfx = sounds.Zap,
        });
        var view = camera.GameObject.AddComponent(new BattleCamera { Follow = camera, Lens = camera.GetComponent<Camera>(), Chicken = chicken, Game = game, Frame = frame });
        // Each of the victory's blasts shakes the view; the reactor's end washes it in light.
        game.explosionFinal = parent =>
        {
            view.Shake(0.35f);
            return BattleEffects.BigExplosion(parent);
        };
        var flash = bi.Flash.GameObject.AddComponent<ScreenFlash>();
        game.BattleEnded += outcome =>
        {
            if (outcome != BattleOutcome.Victory) return;
            flash.Flash(Color.White, 0.85f, 1.2f);
            view.Shake(0.9f);
        };
        FlightServices.Reactor = game;
    }

    /// <summary>Where the readout's first segment sits from the reactor's centre, and the step to the next (units).</summary>
    private static readonly Vector2 GaugeStart = new(-8f, -4.5625f);
    private const float GaugeStep = 0.84375f;
    private const int GaugeSegments = 20;

    /// <summary>Lights the empty readout drawn on the reactor's front (after its five cores, which keep their places as children 0 to 4).</summary>
    private static void BuildGauge(GameObject reactor, Engine.UI.Slider bar)
    {
        var gauge = new GameObject("Lectura", reactor.Transform);
        gauge.Transform.LocalPosition = Vector2.Zero;
        var segments = new SpriteRenderer[GaugeSegments];
        for (var i = 0; i < segments.Length; i++)
        {
            var segment = new GameObject($"Segmento{i}", gauge.Transform);
            segment.Transform.LocalPosition = GaugeStart + new Vector2(i * GaugeStep, 0f);
            segments[i] = segment.AddComponent<SpriteRenderer>();
            segments[i].Sprite = BattleArt.GaugeSegment;
            segments[i].SortingOrder = 1;
        }
        gauge.AddComponent(new ReactorGauge { Bar = bar, Segments = segments });
    }

    /// <summary>The aliens of the last block's pads, left to right in looks 0, 1 and 2, gathered under one parent the battle switches on.</summary>
    private static EnemyAlienFinal[] BuildAliens(GameCtrl game, CtrlChicken chicken, GameObject? block)
    {
        if (block is null) return [];
        var enemies = new GameObject("EnemyAliens", block.Transform);
        enemies.SetActive(false);
        game.enemyAliens = enemies;
        var sounds = BattleSounds.Shared;
        var places = AllTagged(block.Transform, Tags.AlienPlace);
        var aliens = new List<EnemyAlienFinal>();
        for (var i = 0; i < places.Length; i++)
        {
            var place = places[i];
            if (place.Transform.ChildCount < 2) continue;
            LabKinds.DressAlien(place, i % LabArt.AlienVariants);
            var alien = place.Transform.GetChild(1).GameObject;
            if (alien.Transform.ChildCount < 3) continue;
            var missile = alien.Transform.GetChild(2).GameObject;
            missile.AddComponent(new MissilCtrl
            {
                objetivo = chicken.GameObject,
                efectoExplosion = BattleEffects.Blast,
                explosionSfx = sounds.MissileExplosion,
                firePos = alien.Transform.GetChild(1).GameObject,
            });
            aliens.Add(alien.AddComponent(new EnemyAlienFinal
            {
                missil = missile,
                alienType = i % LabArt.AlienVariants,
                efectoExplosion = BattleEffects.BigExplosion,
                efectoDisparo = BattleEffects.Spark,
                explosionSfx = sounds.Explosion,
                toqueSfx = sounds.AlienHit,
            }));
            alien.Transform.SetParent(enemies.Transform, worldPositionStays: true);
            alien.SetActive(true);
        }
        return aliens.ToArray();
    }

    /// <summary>
    /// The world rectangle the battle's view must hold: the firing platform, the reactor, the belt, the
    /// cells and the pads, each by its kind's footprint, with a margin; from just under the ground up.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) BattleFrame(GameObject? block, CtrlChicken chicken)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector2 centre, Vector2 size)
        {
            min = Vector2.Min(min, centre - size / 2f);
            max = Vector2.Max(max, centre + size / 2f);
        }
        var shot = chicken.finalShotPos?.Transform.Position ?? Vector2.Zero;
        Add(shot, LabTemplates.FinalShotPosSize);
        if (block is not null)
        {
            foreach (var name in new[] { Tags.Reactor, Tags.CeldaPollito, Tags.CintaMecanica, Tags.AlienPlace })
            {
                var size = WorldKinds.Shared.Get(name)?.Size ?? Vector2.One;
                foreach (var go in AllTagged(block.Transform, name)) Add(go.Transform.Position, size);
            }
        }
        // Without the lab (plain ground) the stand-in shot position is framed with room for a reactor to its right.
        if (max.X - min.X < 20f) Add(shot + new Vector2(30f, 5f), new Vector2(20f, 20f));
        var m = new Vector2(BattleFrameMargin);
        return (new Vector2(min.X - m.X, BattleFrameBottom), max + m);
    }

    private static GameObject[] AllTagged(Transform root, string tag)
    {
        var found = new List<GameObject>();
        void Walk(Transform t)
        {
            if (t.GameObject.Tag == tag) found.Add(t.GameObject);
            for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }
        Walk(root);
        return found.OrderBy(go => go.Transform.Position.X).ToArray();
    }
}
