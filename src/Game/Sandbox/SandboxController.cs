/*
 * Turns the sandbox's input and the chicken's landings into particle bursts, a click count and a
 * speed setting. SandboxScene fills in the references before Start, which subscribes to the
 * button, the chicken and the slider; a missing reference just switches its feature off. Clicks,
 * world taps and landings all end in SpawnBurst, which builds an emitter that destroys itself.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Sandbox;

/// <summary>
/// Ties the sandbox together: the button counts clicks and bursts feathers from the chicken, a tap
/// on the world (not on the interface) bursts where it lands, the slider sets the chicken's speed.
/// </summary>
public sealed class SandboxController : Component
{
    public Bouncer? Chicken { get; set; }
    public Button? StartButton { get; set; }
    public Slider? SpeedSlider { get; set; }
    public Image? SpeedDial { get; set; }
    public Text? CounterText { get; set; }
    public string CounterLabel { get; set; } = "Clicks";
    public int Clicks { get; private set; }
    public int BurstsSpawned { get; private set; }

    protected override void Start()
    {
        StartButton?.OnClick.AddListener(OnStartClicked);
        if (Chicken is not null) Chicken.Landed += OnLanded;
        SpeedSlider?.OnValueChanged.AddListener(OnSpeedChanged);
        // The slider got its value before this listener existed, so it is applied once by hand to
        // bring the chicken and the dial into step.
        if (SpeedSlider is not null) OnSpeedChanged(SpeedSlider.Value);
        ShowCount();
    }

    protected override void Update()
    {
        // The interface check keeps a press on the button or slider from also bursting in the
        // world behind it.
        if (Input.GetButtonDown("Fire1") && !EventSystem.IsPointerOverGameObject() && Camera.Main is { } cam)
        {
            SpawnBurst(cam.ScreenToWorld(Input.PointerPosition), Color.FromHex(0xFF6FA8));
        }
    }

    private void OnStartClicked()
    {
        Clicks++;
        ShowCount();
        if (Chicken is not null) SpawnBurst(Chicken.Transform.Position, Color.FromHex(0xFFE066));
    }

    private void OnLanded(Vector2 where)
    {
        // Landed carries the chicken's centre, so the dust is moved down towards its feet.
        var dust = SpawnBurst(where + new Vector2(0, -0.6f), Color.FromHex(0xE8D9B5));
        dust.Angle = 90f;
        dust.Spread = 150f;
        // SpawnBurst has already queued 36 particles; without clearing them, 50 would come out
        // instead of 14.
        dust.Bursts.Clear();
        dust.Bursts.Add(new ParticleBurst(0f, 14));
        dust.StartSpeed = new FloatRange(1f, 3f);
    }

    protected override void OnDestroy()
    {
        // The chicken's event would otherwise keep this component reachable and go on calling it
        // after its destruction.
        if (Chicken is not null) Chicken.Landed -= OnLanded;
    }

    private void OnSpeedChanged(float value)
    {
        if (Chicken is not null) Chicken.SpeedFactor = value;
        // The dial takes the slider's normalized position, not the speed factor, which goes up to
        // 3 in SandboxScene.
        if (SpeedDial is not null && SpeedSlider is not null) SpeedDial.FillAmount = SpeedSlider.NormalizedValue;
    }

    private void ShowCount()
    {
        if (CounterText is not null) CounterText.Value = $"{CounterLabel}: <size=56>{Clicks}</size>";
    }

    /// <summary>A one-shot burst of feathers that removes itself when the last one fades.</summary>
    public ParticleEmitter SpawnBurst(Vector2 position, Color color)
    {
        BurstsSpawned++;
        var go = new GameObject("Burst");
        go.Transform.Position = position;
        var e = go.AddComponent<ParticleEmitter>();
        // The running count is the seed, so the nth burst of a run gets the same seed each time.
        e.SetSeed(BurstsSpawned);
        e.Bursts.Add(new ParticleBurst(0f, 36));
        e.Duration = 0.1f;
        e.StartLifetime = new FloatRange(0.5f, 1.1f);
        e.StartSpeed = new FloatRange(2f, 6f);
        e.StartSize = new FloatRange(0.15f, 0.35f);
        e.AngularVelocity = new FloatRange(-180f, 180f);
        e.Gravity = new Vector2(0, -9f);
        e.SizeEndMultiplier = 0.2f;
        e.StartColor = color;
        // Ending on the same colour at zero alpha makes the particles fade without changing hue.
        e.EndColor = color.WithAlpha(0f);
        e.Sprite = SandboxArt.Dot;
        e.SortingOrder = 10;
        e.StopAction = ParticleStopAction.Destroy;
        return e;
    }
}
