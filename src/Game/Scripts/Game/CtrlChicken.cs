using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// The chicken in flight: its per-level tuning, the launch, energy and flapping, the speed cap and
/// its display, helmets and material friction, the perfect-shot bonus and the stop at the end.
/// Contacts and power-ups work on the same fields from their own partial files.
/// </summary>
public sealed partial class CtrlChicken : Component
{
    public static readonly Vector2 VECTOR_10_0 = new(10f, 0f);
    public static readonly Vector2 VECTOR_0_25 = new(0f, 25f);

    // Scene references.
    public GameObject? chicken;
    public GameObject? alas;
    public Slider? energyBar;
    public Text? textSpeed;
    public Text? textCoinsCollected;
    public CanvasGroup? buttonAlas;
    public CanvasGroup? buttonTurbo;
    public Transform? cascosContainer;
    public Func<Transform, GameObject>[] cascosTemplates = [];
    public PhysicsMaterial2D? normalMaterial;
    public PhysicsMaterial2D? bouncyMaterial;
    public AudioClip? chickenStart;

    // Looked up when created.
    public Animator? energyBarAnim;
    public CanvasGroup? energyBarCG;
    public CanvasGroup? gasBarCG;
    public CanvasGroup? textSpeedCG;
    public Rigidbody2D? chickenRigid;
    public Animator? chickenAnim;
    public Animator? alasAnim;

    // Tuning values from the tables.
    public float chickenMaxSpeed;
    public float wingPower;
    public float consumoEnergia;
    public float velocidadRecuperacion;
    public float magnetTime;
    public float rocketPower;
    public float rocketTime;
    public float vanMaxSpeed;
    public float iceCreamGas;
    public float planeMaxSpeed;
    public float planeGas;
    public float energyFromFood;

    // State.
    public bool volando;
    public bool badRotation;
    public bool energyBarOn;
    public bool enSuelo;
    public bool enBarro;
    public bool maxSpeedReached;
    public bool perfectShooted;
    public bool specialEvent;
    public int turboTimes;
    public bool cascoSoldado, cascoVikingo, cascoAviador, cascoCaballero, cascoMoto, cascoAstronauta;
    public bool rocketActivado, magnetActivado, iceCreamActivo, acelerandoVan, planeActivo, acelerandoPlane;
    public bool gettingArmaX, acelerandoArmaX, armaXActiva, finalShooting;
    public bool vanJumpAvaliable;

    private WaitSeconds _waitTime_005 = null!;

    /// <summary>Flaps that pushed (energy was enough); the body pose reads it to show the effort.</summary>
    public int PushingFlaps { get; private set; }

    protected override void Awake()
    {
        BuildTables();
        FillContactSounds();
        volando = true;
        vanJumpAvaliable = true;
        turboTimes = 2;
        _waitTime_005 = Wait.Seconds(0.05f);

        chicken ??= GameObject;
        if (energyBar is not null)
        {
            energyBarAnim = energyBar.GetComponent<Animator>();
            energyBarCG = energyBar.GetComponent<CanvasGroup>();
        }
        gasBarCG = gasBar?.GetComponent<CanvasGroup>();
        textSpeedCG = textSpeed?.GetComponent<CanvasGroup>();
        chickenRigid = chicken.GetComponent<Rigidbody2D>();
        chickenAnim = chicken.GetComponent<Animator>();
        alasAnim = alas?.GetComponent<Animator>();
    }

    protected override void Start()
    {
        UpdateChickenProperties();
        NotificationCenter.Default.AddObserver(this, NotificationNames.PerfectShot, PerfectShot);
        if (textCoinsCollected is not null) textCoinsCollected.Value = "0";
    }

    protected override void OnDestroy()
    {
        NotificationCenter.DefaultCenter(false)?.RemoveObserver(this, NotificationNames.PerfectShot);
    }

    /// <summary>The launch: at the muzzle, with its rotation, along its local x axis at power / 5.</summary>
    public void CannonDisparado(Transform firePosition, float power)
    {
        Transform.Position = firePosition.Position;
        Transform.Rotation = firePosition.Rotation;
        if (chickenRigid is not null)
        {
            // Held still in the muzzle until now; from here on the physics flies it.
            chickenRigid.BodyType = RigidbodyType2D.Dynamic;
            chickenRigid.GravityScale = cascoAviador ? 0.5f : 0.6f;
        }
        if (buttonTurbo is not null) Scripts.Utils.Utils.SetActiveUI(buttonTurbo, cascoAstronauta);
        if (chickenAnim is not null) chickenAnim.Enabled = true;
        if (chickenRigid is not null) chickenRigid.Velocity = firePosition.Right * (power / 5f);
    }

    /// <summary>Called at the shot: the flight interface appears and the body starts turning back to level.</summary>
    public void disparado()
    {
        badRotation = true;
        volando = true;
        FlightSounds.Play(chickenStart, 0.2f);
        if (energyBarCG is not null) Scripts.Utils.Utils.SetActiveUI(energyBarCG, true);
        energyBarOn = true;
        if (textSpeedCG is not null) Scripts.Utils.Utils.SetActiveUI(textSpeedCG, true);
        StartSequence(RecuperaRotacion());
    }

    private System.Collections.IEnumerator RecuperaRotacion()
    {
        var body = chicken!.Transform;
        while (true)
        {
            var angle = body.LocalEulerZ;
            if (angle > 0f && angle < 358f)
            {
                body.Rotate(-1f);
            }
            else
            {
                badRotation = false;
                yield break;
            }
            yield return _waitTime_005;
        }
    }

    /// <summary>A flap: the wings always beat; only with more energy than a flap costs do they push.</summary>
    public void aleteo()
    {
        alasAnim?.Play("AlasFly");
        if (energyBar is null || !(energyBar.Value > consumoEnergia)) return;
        energyBar.Value -= consumoEnergia;
        energyBarAnim?.Play("EnergyBarConsumo");
        chickenRigid?.AddForce(new Vector2(wingPower / 5f, wingPower), ForceMode2D.Force);
        PushingFlaps++;
    }

    public void PerfectShot() => StartSequence(PerfectShooting());

    private System.Collections.IEnumerator PerfectShooting()
    {
        perfectShooted = true;
        chickenMaxSpeed += 5f;
        yield return Wait.Seconds(5f);
        perfectShooted = false;
        chickenMaxSpeed -= 5f;
    }

    /// <summary>The end of the flight: the chicken stops and disappears.</summary>
    public void PartidaTerminada()
    {
        volando = false;
        Transform.LocalScale = Vector2.Zero;
        if (chickenRigid is not null)
        {
            chickenRigid.Velocity = Vector2.Zero;
            chickenRigid.GravityScale = 0f;
        }
        if (chickenAnim is not null) chickenAnim.Enabled = false;
        if (energyBarCG is not null) Scripts.Utils.Utils.SetActiveUI(energyBarCG, false);
    }

    /// <summary>Opens a guide over the flight and freezes it; the guide screen restores time.</summary>
    public void StartGuide(EstadoJuego.GuideType guideType)
    {
        if (EstadoJuego.estadoJuego is { } state) state.nextGuide = guideType;
        Engine.Scenes.SceneManager.Current.LoadScene(SceneNames.CanvasGuideScene, Engine.Scenes.LoadSceneMode.Additive);
        Engine.Timing.Time.TimeScale = 0f;
    }
}
