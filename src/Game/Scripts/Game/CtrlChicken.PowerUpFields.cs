using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    // The rocket and the magnet's circle, both carried by the chicken (each with its own loop).
    public GameObject? magnet;

    // The turbo: its charge indicator on the button and where its flame comes out.
    public Image? buttonImage;
    public Transform? turboFire;
    public Func<Transform?, GameObject>? turboFireEffect;

    // The vehicles' fuel bar, the points the chicken is shot out from and the van's jump and pedal.
    public Slider? gasBar;
    public Transform? iceCreamFirePosition;
    public Transform? planeFirePosition;

    // The final approach: the weapon waiting at the end of the world, its fire, its controls, and the
    // spot the final shot is fired from.
    public GameObject? armaX;
    public GameObject? fuegoArmaX;
    public GameObject? buttonArmaX;
    public GameObject? finalShotPos;
    public AudioClip? finalShotSfx, shutDown;
}
