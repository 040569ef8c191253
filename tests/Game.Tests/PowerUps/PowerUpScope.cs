using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Tests.Contacts;

namespace Cluckshot.Game.Tests.PowerUps;

/// <summary>
/// A launched flight of the real game scene (power-ups, vehicles and their controls as the scene
/// builds them), with the chicken lifted high above the ground so only the power-ups move it.
/// Upgrade levels default to 1; guides stay closed unless a test asks for them.
/// </summary>
internal sealed class PowerUpScope : IDisposable
{
    public PowerUpScope(Action<EstadoJuego>? prepare = null, float height = 200f, bool gravity = false)
    {
        Contacts = new ContactScope(s =>
        {
            s.chickenMaxSpeedLevel = 1;
            s.rocketPowerLevel = 1;
            s.rocketTimeLevel = 1;
            s.magnetTimeLevel = 1;
            s.iceCreamSpeedLevel = 1;
            s.iceCreamGasLevel = 1;
            s.planeSpeedLevel = 1;
            s.planeGasLevel = 1;
            s.firstTimeArmaX = false;
            s.firstTimeFinalAtack = true;
            prepare?.Invoke(s);
        });
        Body.Position = new Vector2(Body.Position.X, height);
        Body.Velocity = Vector2.Zero;
        if (!gravity) Body.GravityScale = 0f;
    }

    public ContactScope Contacts { get; }
    public CtrlChicken Chicken => Contacts.Chicken;
    public Rigidbody2D Body => Contacts.Body;
    public Engine.Hosting.HeadlessHost Host => Contacts.Flight.Host;
    public List<string> Posted => Contacts.Posted;

    /// <summary>Touches a pick-up area with <paramref name="tag"/>, as a bubble in the world would.</summary>
    public void Take(string tag) => Chicken.TriggerEntered(Contacts.Make(tag).Box);

    /// <summary>Runs whole physics steps (one per frame) for <paramref name="seconds"/> of game time.</summary>
    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Engine.Timing.Time.FixedStep));

    public int StepsUntil(Func<bool> condition, int max)
    {
        var steps = 0;
        while (!condition())
        {
            Assert.True(steps < max, $"not reached within {max} steps");
            Host.Step();
            steps++;
        }
        return steps;
    }

    public void Dispose() => Contacts.Dispose();
}
