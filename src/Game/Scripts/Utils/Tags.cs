using Cluckshot.Engine.Core;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// Every tag the game sets or compares. Contacts dispatch on tags, so a misspelt tag would leave an
/// object silently inert; naming them here makes a typo a compile error. World kinds are named after
/// the tag their objects carry, so their names come from here too.
/// </summary>
public static class Tags
{
    public const string Untagged = GameObject.UntaggedTag;

    // The game's own objects.
    public const string Chicken = "Chicken";
    public const string Ground = "Ground";
    public const string MagnetRadius = "MagnetRadius";
    public const string Moneda = "Moneda";
    public const string DesNube = "DesNube";
    public const string LimiteAltura = "LimiteAltura";

    // Pooled items.
    public const string Barril = "Barril";
    public const string Bomba = "Bomba";
    public const string Globo = "Globo";
    public const string BouncyBird = "BouncyBird";
    public const string Seta = "Seta";
    public const string Rocket = "Rocket";
    public const string Magnet = "Magnet";
    public const string IceCreamItem = "IceCreamItem";
    public const string PlaneItem = "PlaneItem";
    public const string HuevoSorpresa = "HuevoSorpresa";

    // Scenery that bounces the chicken.
    public const string Cerdo = "Cerdo";
    public const string Vaca = "Vaca";
    public const string Oveja = "Oveja";
    public const string Alce = "Alce";
    public const string BouncyFish = "BouncyFish";
    public const string Camel = "Camel";
    public const string Zombi = "Zombi";
    public const string Esqueleto = "Esqueleto";
    public const string Fantasma = "Fantasma";
    public const string Leon = "Leon";
    public const string Elefante = "Elefante";
    public const string TrampolinPixel = "TrampolinPixel";
    public const string Monster = "Monster";
    public const string EnergyShop = "EnergyShop";

    // Scenery the chicken breaks or sinks in.
    public const string Agua = "Agua";
    public const string Barro = "Barro";
    public const string Caja = "Caja";
    public const string BloqueHielo = "BloqueHielo";
    public const string SnowMan = "SnowMan";
    public const string Vasija = "Vasija";
    public const string BloquePiedra = "BloquePiedra";
    public const string Tumba = "Tumba";
    public const string Caldero = "Caldero";
    public const string Pocion = "Pocion";
    public const string CajaPixel = "CajaPixel";
    public const string SkullKnight = "SkullKnight";
    public const string PelotaPlaya = "PelotaPlaya";

    // Food.
    public const string Maiz = "Maiz";
    public const string Helado = "Helado";
    public const string Kebab = "Kebab";
    public const string HeladoMonster = "HeladoMonster";
    public const string Algodon = "Algodon";
    public const string Sandia = "Sandia";
    public const string Muslo = "Muslo";
    public const string Brazo = "Brazo";
    public const string Burguer = "Burguer";

    // The lab and the final approach.
    public const string LabMan = "LabMan";
    public const string Camion = "Camion";
    public const string Turbina = "Turbina";
    public const string EnergyBarrel = "EnergyBarrel";
    public const string ArmaX = "ArmaX";
    public const string Reactor = "Reactor";
    public const string CeldaPollito = "CeldaPollito";
    public const string CintaMecanica = "CintaMecanica";
    public const string AlienPlace = "AlienPlace";
    public const string AreaFinal = "AreaFinal";
    public const string FinalShotArea = "FinalShotArea";
    public const string FinalShotPos = "FinalShotPos";
}
