using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// A developer's aid: right after each shot the chicken is handed a power-up or vehicle, through the
/// same contact a bubble in the world would make (so guides, counts and notifications all happen).
/// The weapon is handed over as if the carry to it had just ended. It outlives the scene loads.
/// </summary>
public sealed class StartWithPowerUp : Component
{
    /// <summary>The names the option accepts.</summary>
    public static readonly string[] Kinds = ["rocket", "magnet", "van", "plane", "armax", "surprise-egg"];

    public string Kind { get; set; } = "";

    /// <summary>Flights that were handed their power-up.</summary>
    public int Given { get; private set; }

    private GameCtrl? _game;
    private bool _done;

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        if (!IsAlive(_game))
        {
            _game = World.Current?.FindFirst<GameCtrl>();
            _done = false;
        }
        // Once the flight's buttons are up (a tenth of a second after the shot), so the vehicle's own
        // choice of buttons is the one that stays.
        if (_done || _game is not { jugando: true, chickenController: { volando: true } chicken }) return;
        if (_game.buttonAlas is { Interactable: false }) return;
        _done = true;
        Give(chicken, Kind);
        Given++;
    }

    /// <summary>Hands <paramref name="kind"/> to <paramref name="chicken"/>; an unknown kind hands nothing.</summary>
    public static void Give(CtrlChicken chicken, string kind)
    {
        switch (kind)
        {
            case "rocket": Touch(chicken, Tags.Rocket); break;
            case "magnet": Touch(chicken, Tags.Magnet); break;
            case "van": Touch(chicken, Tags.IceCreamItem); break;
            case "plane": Touch(chicken, Tags.PlaneItem); break;
            case "surprise-egg": Touch(chicken, Tags.HuevoSorpresa); break;
            case "armax":
                Touch(chicken, Tags.AreaFinal);
                if (chicken.armaX?.GetComponent<Collider2D>() is { } weapon)
                {
                    weapon.Transform.Position = chicken.Transform.Position;
                    chicken.TriggerEntered(weapon);
                }
                break;
        }
    }

    // A pick-up area made for the moment, far from anything the physics could bring it against.
    private static void Touch(CtrlChicken chicken, string tag)
    {
        var go = new GameObject($"StartWith{tag}") { Tag = tag };
        go.Transform.Position = chicken.Transform.Position + new Vector2(0f, -500f);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        chicken.TriggerEntered(box);
        GameObject.Destroy(go);
    }
}
