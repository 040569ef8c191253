using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    // Effect templates: each makes a fresh copy (the argument is the parent, or null for the world).
    // Any of them may be left unset; a contact then simply shows no effect.
    public Func<Transform?, GameObject>? efectoAgua;
    public Func<Transform?, GameObject>? efectoBarro;
    public Func<Transform?, GameObject>? efectoCajaRota;
    public Func<Transform?, GameObject>? efectoHieloRoto;
    public Func<Transform?, GameObject>? efectoRayoNube;
    public Func<Transform?, GameObject>? efectoZombiRoto;
    public Func<Transform?, GameObject>? itemPickUpEffect;
    public Func<Transform?, GameObject>? efectoBomba;
    public Func<Transform?, GameObject>? efectoGlobo;

    // Mud: where its splash appears, and the stains that stay on for the rest of the flight.
    public Transform? efectoBarroPos;
    public GameObject? barroAlas;
    public GameObject? barroCara;
    public GameObject? barroCuerpo;

    // Vehicles and the rocket as far as contacts end them.
    public GameObject? rocket;
    public GameObject? iceCreamVan;
    public CanvasGroup? iceCreamButton;
    public GameObject? iceCreamBall;
    public GameObject? plane;
    public CanvasGroup? planeButton;

    // Contact sounds; unset ones are filled from the flight's clips when the chicken is created.
    public AudioClip? boingSound, barroSound, waterSplash, energySfx;
    public AudioClip? pigSfx, vacaSfx, sheepSfx, alceSfx, camelSfx, fantasmaSfx, zombiSfx, skullSfx, leonSfx, elefanteSfx;
    public AudioClip? birdSound, cajaRotaSfx, iceBreakSfx, snowSfx, vasijaSfx, calderoSfx;
    public AudioClip? balloonPop, huevoSorpresaSfx, bombaSfx;

    private void FillContactSounds()
    {
        boingSound ??= FlightSounds.Boing;
        barroSound ??= FlightSounds.Barro;
        waterSplash ??= FlightSounds.WaterSplash;
        energySfx ??= FlightSounds.Energy;
        pigSfx ??= FlightSounds.Pig;
        vacaSfx ??= FlightSounds.Vaca;
        sheepSfx ??= FlightSounds.Sheep;
        alceSfx ??= FlightSounds.Alce;
        camelSfx ??= FlightSounds.Camel;
        fantasmaSfx ??= FlightSounds.Fantasma;
        zombiSfx ??= FlightSounds.Zombi;
        skullSfx ??= FlightSounds.Skull;
        leonSfx ??= FlightSounds.Leon;
        elefanteSfx ??= FlightSounds.Elefante;
        birdSound ??= FlightSounds.Bird;
        cajaRotaSfx ??= FlightSounds.CajaRota;
        iceBreakSfx ??= FlightSounds.IceBreak;
        snowSfx ??= FlightSounds.Snow;
        vasijaSfx ??= FlightSounds.Vasija;
        calderoSfx ??= FlightSounds.Caldero;
        balloonPop ??= FlightSounds.BalloonPop;
        huevoSorpresaSfx ??= FlightSounds.HuevoSorpresa;
        bombaSfx ??= FlightSounds.Bomba;
        chickenStart ??= FlightSounds.ChickenStart;
    }
}
