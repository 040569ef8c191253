using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game.Final;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Final;

/// <summary>The weapon's fire against the lab's scientists, barrels, trucks and turbines, as the world's templates build them.</summary>
[Collection(HostCollection.Name)]
public class ArmaXFireTests
{
    private sealed class Armed : IDisposable
    {
        public Armed()
        {
            Scope = new FlightScope(st => st.firstTimeArmaX = false, worldFile: WorldLoader.DefaultWorldFile);
            Scope.Launch(_ => true);
            // High over the world, held still: only what a test places meets the fire.
            Scope.Body.Position = new Vector2(Scope.Body.Position.X, 200f);
            Scope.Body.Velocity = Vector2.Zero;
            Scope.Body.GravityScale = 0f;
            var c = Scope.Chicken;
            // Taken as at the end of the carry: the weapon goes onto the chicken and its fire is switched on.
            c.TriggerEntered(c.armaX!.GetComponent<BoxCollider2D>()!);
            c.disparaArmaX();
            Fire = c.fuegoArmaX!.GetComponent<CtrlFireArmaX>()!;
            var probe = Probe.Create();
            foreach (var name in new[] { "CientificoDestruido", "CamionDestruido", "TurbinaDestruida", "ChoqueEnBarrilEnergy" })
                NotificationCenter.Default.AddObserver(probe, name, n => Posted.Add(n.name!));
        }

        public FlightScope Scope { get; }
        public CtrlFireArmaX Fire { get; }
        public List<string> Posted { get; } = new();

        /// <summary>The middle of the fire's reach, in the world.</summary>
        public Vector2 InFire
        {
            get
            {
                var box = Fire.GetComponent<BoxCollider2D>()!;
                return Fire.Transform.TransformPoint(box.Offset);
            }
        }

        public GameObject Place(string kind, Vector2 at)
        {
            var go = WorldKinds.Shared.Get(kind)!.Template(null);
            go.Transform.Position = at;
            return go;
        }

        public void Dispose() => Scope.Dispose();
    }

    [Theory]
    [InlineData("LabMan", "CientificoDestruido")]
    [InlineData("Camion", "CamionDestruido")]
    [InlineData("EnergyBarrel", "")]
    public void What_the_fire_touches_is_blown_away_for_good_and_counted_once_for_the_missions(string kind, string posted)
    {
        using var a = new Armed();
        var target = a.Place(kind, a.InFire);
        a.Scope.Host.Step(3);

        Assert.True(target.IsDestroyed);
        // The chicken carrying the fire does not also break the barrel it burnt.
        Assert.Equal(posted, string.Join(",", a.Posted));
    }

    [Fact]
    public void Turbines_share_one_count_of_steps_in_the_fire_so_a_half_burnt_one_makes_the_next_go_sooner()
    {
        using var a = new Armed();
        var host = a.Scope.Host;
        var first = a.Place("Turbina", a.InFire);
        host.Step(3);
        Assert.Equal(2, a.Fire.turbinaLife);
        first.Transform.Position += new Vector2(0f, 500f);
        host.Step(2);
        Assert.Equal(2, a.Fire.turbinaLife);
        Assert.True(first.Transform.GetChild(0).GameObject.ActiveSelf);

        var second = a.Place("Turbina", a.InFire);
        host.Step();
        Assert.Empty(a.Posted);
        host.Step();
        Assert.Equal(["TurbinaDestruida"], a.Posted);
        Assert.False(second.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(second.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.False(second.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(CtrlFireArmaX.TurbineSteps, a.Fire.turbinaLife);
        // A wreck stays where it stood, and is never counted again.
        host.Step(10);
        Assert.False(second.IsDestroyed);
        Assert.Equal(["TurbinaDestruida"], a.Posted);
    }
}
