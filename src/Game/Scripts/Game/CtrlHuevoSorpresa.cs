using System.Collections;
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// The surprise egg on the results screen: eight taps anywhere burst it, two chests appear, and
/// opening both pays the eggs of a prize drawn when the panel is first shown.
/// </summary>
public sealed class CtrlHuevoSorpresa : Component
{
    public const string HuevoTocado = "HuevoTocado";
    public const string HuevoExplota = "huevoExplota";

    /// <summary>The eight prize rows (first chest, second chest); rows 2 and 5 are the same pair on purpose.</summary>
    public static readonly (int First, int Second)[] PrizeTable =
    [
        (100, 200), (300, 200), (200, 300), (100, 300), (300, 300), (200, 300), (100, 100), (300, 100),
    ];

    public int numberOfTouchs = 8;
    public int eggPrize1;
    public int eggPrize2;
    public int cofresAbiertos;
    public Animator? huevoAnim;

    public UiEffectTemplate? efectoToque;
    public UiEffectTemplate? efectoExplota;
    public AudioClip? toqueSfx;
    public AudioClip? previoSfx;
    public AudioClip? explotaSfx;
    public AudioClip? successSfx;
    public AudioClip? chestOpenning;
    public GameObject? highLight;
    public GameObject? grupoCofres;
    public Text? huevosCofre1Text;
    public Text? huevosCofre2Text;

    /// <summary>Draws the prize row; a scene or test may seed it.</summary>
    public Random random = Engine.Recording.RunSeed.NewRandom(nameof(CtrlHuevoSorpresa));

    protected override void Awake() => huevoAnim ??= GetComponent<Animator>();

    protected override void Start() => AsignaPrizes();

    protected override void Update()
    {
        if (Input.TouchCount > 0 && numberOfTouchs > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began) TouchEgg(0.5f, ToCanvas(touch.Position));
        }
        if (Input.GetButtonDown("Fire1") && numberOfTouchs > 0) TouchEgg(0.7f, ToCanvas(Input.PointerPosition));
        // Keyboard and pad players tap with the keys that tap everywhere else in the game.
        if (numberOfTouchs > 0 && (Input.GetKeyDown(Key.Space) || Input.GetActionDown("Submit", this))) TouchEgg(0.7f, EggCentre());
    }

    public void AsignaPrizes()
    {
        var row = PrizeTable[random.Next(PrizeTable.Length)];
        AsignaPrize(row.First, row.Second);
    }

    public void AsignaPrize(int prize1, int prize2)
    {
        eggPrize1 = prize1;
        eggPrize2 = prize2;
        if (huevosCofre1Text is not null) huevosCofre1Text.Value = prize1.ToString();
        if (huevosCofre2Text is not null) huevosCofre2Text.Value = prize2.ToString();
    }

    /// <summary>One touch of the egg, with its sound at <paramref name="volume"/> and a sparkle at <paramref name="canvasPoint"/>.</summary>
    public void TouchEgg(float volume, Vector2 canvasPoint)
    {
        numberOfTouchs--;
        SoundManager.soundManager?.PlaySfx(toqueSfx, volume);
        efectoToque?.Instantiate(canvasPoint);
        huevoAnim?.Play(HuevoTocado);
        if (numberOfTouchs == 0) huevoAnim?.Play(HuevoExplota);
    }

    /// <summary>Called at the end of the egg's burst animation.</summary>
    public void ExplotaHuevo() => StartSequence(ComienzaExplosion());

    public IEnumerator ComienzaExplosion()
    {
        SoundManager.soundManager?.PlaySfx(previoSfx, 0.5f);
        yield return Wait.Seconds(0.2f);
        SoundManager.soundManager?.PlaySfx(explotaSfx, 0.6f);
        highLight?.SetActive(false);
        yield return Wait.Seconds(0.1f);
        SoundManager.soundManager?.PlaySfx(successSfx, 0.3f);
        efectoExplota?.Instantiate(EggCentre());
        grupoCofres?.SetActive(true);
        if (ChestButton(0) is { } first) EventSystem.SetFocus(first);
    }

    public void AbreCofre(int n)
    {
        if (grupoCofres is null || n < 0 || n >= grupoCofres.Transform.ChildCount) return;
        var chest = grupoCofres.Transform.GetChild(n).GameObject;
        if (chest.GetComponent<Button>() is { } button)
        {
            // A chest opens once: a second press of an open chest pays nothing.
            if (!button.Interactable) return;
            button.Interactable = false;
        }
        if (chest.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        if (chest.GetComponent<RectTransform>() is { } rect) efectoToque?.Instantiate(rect.WorldRect.Center);
        cofresAbiertos++;
        SoundManager.soundManager?.PlaySfx(chestOpenning, 0.5f);
        if (ChestButton(1 - n) is { Interactable: true } other) EventSystem.SetFocus(other);
        if (cofresAbiertos != 2) return;
        cofresAbiertos = 0;
        Invoke(nameof(CierraPanelHuevo), 4f);
        var estado = EstadoJuego.estadoJuego;
        if (estado is null) return;
        estado.huevosActual = NumberRules.SaturatingAdd(estado.huevosActual, eggPrize1 + eggPrize2);
        estado.Guardar();
        NotificationCenter.Default.PostNotification(this, NotificationNames.RefreshCoins);
    }

    public void CierraPanelHuevo() => NotificationCenter.Default.PostNotification(this, NotificationNames.FinHuevoSorpresa);

    private Button? ChestButton(int n) =>
        grupoCofres is not null && n >= 0 && n < grupoCofres.Transform.ChildCount ? grupoCofres.Transform.GetChild(n).GameObject.GetComponent<Button>() : null;

    private Vector2 EggCentre() => GetComponent<RectTransform>()?.WorldRect.Center ?? new Vector2(960, 540);

    private static Vector2 ToCanvas(Vector2 screen) => CanvasScaler.ScreenToCanvas(screen, new Vector2(Screen.Width, Screen.Height));
}
