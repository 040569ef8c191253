/*
 * Drives the battle as a player sees and steers it. Each test builds its own BattleScope, which
 * leaves the chicken on its firing platform, and steps the host wherever input, camera or guide
 * need time to act before they are checked. PlacedObjects turns the lab block into world
 * rectangles for the view test, while aiming and firing go through the host's pointer and keys.
 * The eggs and power handed to the scope decide how long a started battle can last.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game.Final;
using Cluckshot.Game.Scripts.SceneControllers;

namespace Cluckshot.Game.Tests.Final;

/// <summary>What the player sees and does in the battle: its view at any window shape, its guide, its texts and its aim.</summary>
[Collection(HostCollection.Name)]
public class BattleViewTests
{
    /// <summary>
    /// Compares the camera's world rectangle with the footprint of every placed object, at several
    /// screen sizes in turn on one running battle. The camera carries over from one size to the
    /// next, so each pass also covers the change from the size before it.
    /// </summary>
    [Fact]
    public void The_battle_view_holds_the_reactor_the_aliens_and_the_chicken_and_cuts_nothing_of_the_lab_at_its_edges()
    {
        using var s = new BattleScope();
        var camera = s.Host.World.FindFirst<BattleCamera>()!;
        Assert.True(camera.Engaged);
        // The glide starts at the cannon here (the chicken was put on its platform at once): give it time.
        s.Seconds(8);
        // 16:9 at two sizes, 4:3, 5:4 and an ultra-wide screen; the view follows a resized window.
        foreach (var (width, height) in new[] { (1920, 1080), (1280, 720), (1024, 768), (1280, 1024), (2560, 1080) })
        {
            // The three seconds after the resize let the view settle; measuring at once could
            // catch it between two sizes.
            s.Host.SetScreenSize(width, height);
            s.Seconds(3);
            var lens = camera.GetComponent<Camera>()!;
            // The half extents depend on the window's shape, so they are worked out again for each
            // size; centre minus and plus them gives the view's lower left and upper right corners
            // in world units.
            var half = lens.HalfExtents(new Vector2(width, height));
            var (min, max) = (camera.Transform.Position - half, camera.Transform.Position + half);

            var seen = new List<string>();
            foreach (var (name, centre, size) in PlacedObjects(s.Block.Transform))
            {
                var (lo, hi) = (centre - size / 2, centre + size / 2);
                // An object is inside only when all four of its edges are within the view, and
                // outside as soon as it is wholly past one side, touching included. Being neither
                // means an edge of the view crosses it: with a view from x 0 to 30, an object
                // spanning 29 to 31 would fail, while one spanning 30 to 32 counts as outside.
                var inside = lo.X >= min.X && hi.X <= max.X && lo.Y >= min.Y && hi.Y <= max.Y;
                var outside = hi.X <= min.X || lo.X >= max.X || hi.Y <= min.Y || lo.Y >= max.Y;
                Assert.True(inside || outside, $"{width}x{height}: {name} at {centre} is cut by the view {min}..{max}");
                if (inside) seen.Add(name);
            }
            Assert.Contains("Reactor", seen);
            Assert.Contains("FinalShotPos", seen);
            // Exact counts matter here, because an alien place or a cell wholly out of view passes
            // the cut check above and would otherwise go unnoticed.
            Assert.Equal(3, seen.Count(n => n == "AlienPlace"));
            Assert.Equal(4, seen.Count(n => n == "CeldaPollito"));
            var chicken = s.Chicken.Transform.Position;
            Assert.InRange(chicken.X, min.X + 0.5f, max.X - 0.5f);
            // The ground runs along the bottom: no more than two units of earth under it.
            Assert.InRange(min.Y, -2.1f, 0f);
        }
    }

    [Fact]
    public void The_final_attack_guide_opens_over_the_battle_and_its_flag_is_saved_only_once_the_guide_is_closed()
    {
        // The scope sets the guide's flag to true by default and runs prepare last, so this
        // override is what makes the guide open on arrival.
        using var s = new BattleScope(50000f, 10, prepare: st => st.firstTimeFinalAtack = false);
        var guide = s.Host.World.FindFirst<GuideSceneController>()!;
        Assert.Equal(Scripts.Managers.EstadoJuego.GuideType.HOW_TO_FINAL, guide.Shown);
        Assert.Equal(0f, Engine.Timing.Time.TimeScale);
        Assert.True(s.Game.panelFinalShot!.ActiveSelf);
        // Thirty steps with the time scale at 0 show that neither the flag nor the battle moves on
        // by itself while the guide is open.
        s.Host.Step(30);
        Assert.False(s.State.firstTimeFinalAtack);
        // Two cases pass: no save file yet, or a file whose flag is still false. The file check
        // comes first so that a missing file is not read.
        Assert.False(File.Exists(s.Flight.Save.GamePath) && s.Saved.GetBoolean("firstTimeFinalAtack"));
        // The battle waits behind the guide.
        Assert.False(s.Game.gameEnded);

        // No step follows the call, so closing the guide has to set the flag, write the save and
        // restore the time scale within the call itself.
        guide.EndHowToFinalButtonClick();
        Assert.True(s.State.firstTimeFinalAtack);
        Assert.True(s.Saved.GetBoolean("firstTimeFinalAtack"));
        Assert.Equal(1f, Engine.Timing.Time.TimeScale);
    }

    [Theory]
    [InlineData(0, "ARMAX LISTA", "OBJETIVO: REACTOR", "Munición:<size=25>12</size>", "¡FUEGO!")]
    [InlineData(1, "ARMAX READY", "TARGET: REACTOR", "Ammo:<size=25>12</size>", "FIRE!")]
    public void The_panel_speaks_the_players_language(int language, string line1, string line2, string ammo, string start)
    {
        using var s = new BattleScope(50000f, 12, language);
        var game = s.Game;
        Assert.Equal(line1, game.armaReady1!.Value);
        Assert.Equal(line2, game.armaReady2!.Value);
        Assert.Equal(ammo, game.municionHuevos!.Value);
        Assert.Equal(start, game.panelFinalShot!.Transform.GetChild(2).GetChild(0).GameObject.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void A_click_on_an_alien_hits_it_and_the_keys_pick_an_alien_and_fire_at_it()
    {
        // At ten eggs a volley, 20000 eggs last 2000 volleys and take only 20000 of the 50000
        // power, so neither side runs out while the aliens are being shot at.
        using var s = new BattleScope(50000f, 20000);
        var aim = s.Game.GetComponent<BattleTargeting>()!;
        var input = s.Host.Input;
        s.Start();
        s.Seconds(1);
        Assert.True(aim.Fighting);

        var alien = s.Aliens[2];
        var lens = Camera.Main!;
        // Child 0 of the alien is the point aimed at, and the reticle is checked against the same
        // point below. It is converted to screen coordinates just before the step, so the click
        // matches where the camera stands now.
        input.MovePointer(lens.WorldToScreen(alien.Transform.GetChild(0).Position));
        input.Hold(Engine.Input.MouseButton.Left);
        s.Host.Step();
        input.Release(Engine.Input.MouseButton.Left);
        Assert.Equal(1, alien.HitsTaken);
        // A click on empty sky hits nothing.
        input.MovePointer(lens.WorldToScreen(alien.Transform.GetChild(0).Position + new Vector2(0f, 8f)));
        input.Hold(Engine.Input.MouseButton.Left);
        s.Host.Step(2);
        input.Release(Engine.Input.MouseButton.Left);
        Assert.Equal(1, alien.HitsTaken);

        s.Host.Step();
        input.Press(Engine.Input.Key.Q);
        s.Host.Step();
        // Q picks alien 0 even though alien 2 was the one clicked.
        Assert.Same(s.Aliens[0], aim.Picked);
        var reticle = GameObject.Find("Mira")!;
        Assert.True(reticle.ActiveSelf);
        Assert.Equal(s.Aliens[0].Transform.GetChild(0).Position, reticle.Transform.Position);
        // Eight presses of the fire key bring the picked alien's life to 0. Each press gets two
        // steps, so that it is handled before the next one.
        for (var i = 0; i < 8; i++)
        {
            input.Press(Engine.Input.Key.F);
            s.Host.Step(2);
        }
        Assert.Equal(0, s.Aliens[0].alienLife);
        // Down: the next press picks the next alien standing.
        input.Press(Engine.Input.Key.F);
        // This single press both moves the pick from the fallen alien 0 to alien 1 and lands a hit
        // there, hence one hit taken.
        s.Host.Step();
        Assert.Same(s.Aliens[1], aim.Picked);
        Assert.Equal(1, s.Aliens[1].HitsTaken);
    }

    [Fact]
    public void The_fire_key_also_starts_the_battle_from_the_panel()
    {
        using var s = new BattleScope(50000f, 100);
        s.Host.Input.Press(Engine.Input.Key.F);
        s.Host.Step();
        Assert.True(s.Game.ShootingStarted);
        Assert.False(s.Game.panelFinalShot!.Transform.GetChild(2).GameObject.ActiveSelf);
    }

    /// <summary>Every object the world placed in the block, by its kind's footprint round its centre.</summary>
    private static IEnumerable<(string Name, Vector2 Centre, Vector2 Size)> PlacedObjects(Transform root)
    {
        var found = new List<(string, Vector2, Vector2)>();
        void Walk(Transform t)
        {
            // Placed objects may carry a suffix after '#', which is cut off so that the rest can
            // be looked up as a kind. The root is skipped even if its own name is a kind, as it
            // would otherwise end the walk at once.
            var name = t.GameObject.Name.Split('#')[0];
            if (t != root && WorldKinds.Shared.Get(name) is { } kind)
            {
                found.Add((name, t.Position, kind.Size));
                // The walk stops at the first known kind, whose size stands for everything beneath
                // it; children are searched only under objects that are not kinds.
                return;
            }
            for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }
        Walk(root);
        // A nearly empty list would let the cut check pass with hardly anything examined.
        Assert.True(found.Count > 20, $"only {found.Count} objects found in the block");
        return found;
    }
}
