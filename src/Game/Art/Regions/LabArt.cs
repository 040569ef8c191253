using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// The alien lab at the world's far end. Sprites are drawn once and cached; pivots are the sprite's
/// centre unless said otherwise. Sizes follow the lab's kinds (1 unit = 1 tile).
/// </summary>
public static class LabArt
{
    private const float Ppu = 64f;

    // The battle is seen zoomed out: its figures are drawn coarser and shown bigger.
    private const float ChickPpu = 40f;
    private const float AlienPpu = 44f;
    private static readonly Vector2 Foot = new(0.5f, 0f);

    /// <summary>Alien looks: 0, 1 and 2.</summary>
    public const int AlienVariants = 3;

    public static int BladeFrames => LabMachineDrawing.BladeFrames;
    public static int BeltFrames => LabMachineDrawing.BeltFrames;

    /// <summary>Centres of the reactor's five cores from its centre, in units, left to right.</summary>
    public static IReadOnlyList<Vector2> CoreCentres => LabReactorDrawing.CoreCentres;

    /// <summary>The ArmaX muzzle, in units from the weapon's grip (its pivot).</summary>
    public static Vector2 WeaponMuzzle => LabSetDrawing.Muzzle;

    public static Sprite Scientist => Make("lab-scientist", LabPeopleDrawing.ScientistWidth, LabPeopleDrawing.ScientistHeight, LabPeopleDrawing.Scientist);

    /// <summary>The chick in its cell: 0 scared on the floor, 1 and 2 rising in its jump for joy (all 2 × 2.8 units, same pivot).</summary>
    public static Sprite Chick(int frame)
    {
        var f = Math.Clamp(frame, 0, 2);
        return Make($"lab-chick-{f}", LabPeopleDrawing.ChickWidth, LabPeopleDrawing.ChickHeight,
            c => LabPeopleDrawing.Chick(c, f * 20f, f > 0), null, ChickPpu);
    }

    /// <summary>An alien of look 0, 1 or 2 (others give the nearest), about 3.4 × 3.6 units.</summary>
    public static Sprite Alien(int variant)
    {
        var v = Math.Clamp(variant, 0, AlienVariants - 1);
        return Make($"lab-alien-{v}", LabPeopleDrawing.AlienWidth, LabPeopleDrawing.AlienHeight, c => LabPeopleDrawing.Alien(c, v), null, AlienPpu);
    }

    /// <summary>The aliens' missile, nose to +x.</summary>
    public static Sprite Missile => Make("lab-missile", LabPeopleDrawing.MissileWidth, LabPeopleDrawing.MissileHeight, LabPeopleDrawing.Missile);

    /// <summary>The missile's exhaust; pivot at its right edge, where it meets the missile's tail.</summary>
    public static Sprite MissileFlame => Make("lab-missile-flame", LabPeopleDrawing.FlameWidth, LabPeopleDrawing.FlameHeight, LabPeopleDrawing.Flame, new Vector2(1f, 0.5f));

    public static Sprite Truck => Make("lab-truck", LabMachineDrawing.TruckWidth, LabMachineDrawing.TruckHeight, LabMachineDrawing.Truck);
    public static Sprite EnergyBarrel => Make("lab-energy-barrel", LabMachineDrawing.BarrelWidth, LabMachineDrawing.BarrelHeight, LabMachineDrawing.Barrel);

    /// <summary>The turbine's mast, 3 × 7 units, pivot at its foot.</summary>
    public static Sprite TurbineTower => Make("lab-turbine-tower", LabMachineDrawing.TowerWidth, LabMachineDrawing.TowerHeight, LabMachineDrawing.Tower, Foot);

    /// <summary>The turbine's rotor, pivot at its hub; frames turn it 30° each.</summary>
    public static Sprite TurbineBlades(int frame)
    {
        var f = ((frame % BladeFrames) + BladeFrames) % BladeFrames;
        return Make($"lab-turbine-blades-{f}", LabMachineDrawing.BladesSize, LabMachineDrawing.BladesSize, c => LabMachineDrawing.Blades(c, f));
    }

    /// <summary>The wrecked turbine, 4 × 7 units, pivot at its foot.</summary>
    public static Sprite TurbineWreck => Make("lab-turbine-wreck", LabMachineDrawing.WreckWidth, LabMachineDrawing.WreckHeight, LabMachineDrawing.Wreck, Foot);

    /// <summary>The conveyor belt, 20 × 2 units; frames move the tread on.</summary>
    public static Sprite Belt(int frame)
    {
        var f = ((frame % BeltFrames) + BeltFrames) % BeltFrames;
        return Make($"lab-belt-{f}", LabMachineDrawing.BeltWidth, LabMachineDrawing.BeltHeight, c => LabMachineDrawing.Belt(c, f));
    }

    /// <summary>The reactor's machine, 30 × 20 units, with empty sockets where the cores sit and the frame of its power readout.</summary>
    public static Sprite ReactorBody => Make("lab-reactor", LabReactorDrawing.BodyWidth, LabReactorDrawing.BodyHeight, LabReactorDrawing.Body, null, LabReactorDrawing.BodyPpu);

    /// <summary>A core, 4 units across: glowing when intact, dark and cracked when broken.</summary>
    public static Sprite Core(bool broken) => Make(broken ? "lab-core-broken" : "lab-core", LabReactorDrawing.CoreSize, LabReactorDrawing.CoreSize, c => LabReactorDrawing.Core(c, broken));

    /// <summary>Parts of a chick cell, each a full 3 × 3.6 unit picture so they stack at the same place.</summary>
    public static Sprite CellFloor => Cell("floor", LabReactorDrawing.CellFloor);
    public static Sprite CellWall => Cell("wall", LabReactorDrawing.CellWall);
    public static Sprite CellBars => Cell("bars", LabReactorDrawing.CellBars);
    public static Sprite CellDoor => Cell("door", LabReactorDrawing.CellDoor);
    public static Sprite CellRoof => Cell("roof", LabReactorDrawing.CellRoof);

    /// <summary>The aliens' landing pad, 5.3 × 1.5 units.</summary>
    public static Sprite AlienPad => Make("lab-alien-pad", LabReactorDrawing.PadWidth, LabReactorDrawing.PadHeight, LabReactorDrawing.Pad, null, 48f);

    /// <summary>The lab's entrance gate, 12 × 13 units, pivot at its foot.</summary>
    public static Sprite Gate => Make("lab-gate", LabSetDrawing.GateWidth, LabSetDrawing.GateHeight, LabSetDrawing.Gate, Foot, LabSetDrawing.GatePpu);

    /// <summary>The faint light over the gate, 4 × 62 units, pivot at its foot.</summary>
    public static Sprite GateCurtain => Make("lab-gate-curtain", LabSetDrawing.CurtainWidth, LabSetDrawing.CurtainHeight, LabSetDrawing.Curtain, Foot, LabSetDrawing.MarkerPpu);

    /// <summary>The faint line of the last stretch, 4 × 75 units.</summary>
    public static Sprite ShotAreaMarker => Make("lab-shot-area", LabSetDrawing.ShotAreaWidth, LabSetDrawing.ShotAreaHeight, LabSetDrawing.ShotAreaMarker, null, LabSetDrawing.MarkerPpu);

    /// <summary>The firing platform, 3 × 3 units; the chicken hovers at its centre.</summary>
    public static Sprite FiringPlatform => Make("lab-firing-platform", LabSetDrawing.PlatformSize, LabSetDrawing.PlatformSize, LabSetDrawing.Platform);

    /// <summary>The ArmaX pedestal with its beam, 3 × 7.5 units, pivot at its foot.</summary>
    public static Sprite Pedestal => Make("lab-pedestal", LabSetDrawing.PedestalWidth, LabSetDrawing.PedestalHeight, LabSetDrawing.Pedestal, Foot);

    /// <summary>The ArmaX weapon, muzzle to +x; pivot at its grip, which sits on the chicken's centre.</summary>
    public static Sprite Weapon => Make("lab-armax", LabSetDrawing.WeaponWidth, LabSetDrawing.WeaponHeight, LabSetDrawing.Weapon, LabSetDrawing.WeaponPivot, LabSetDrawing.WeaponPpu);

    /// <summary>The armed look laid over <see cref="Weapon"/> (same size and pivot).</summary>
    public static Sprite WeaponEnergy => Make("lab-armax-energy", LabSetDrawing.WeaponWidth, LabSetDrawing.WeaponHeight, LabSetDrawing.WeaponEnergy, LabSetDrawing.WeaponPivot, LabSetDrawing.WeaponPpu);

    /// <summary>The weapon's fire, 8 × 1.5 units, pivot at the muzzle end.</summary>
    public static Sprite WeaponFire => Make("lab-armax-fire", LabSetDrawing.FireWidth, LabSetDrawing.FireHeight, LabSetDrawing.Fire, new Vector2(0f, 0.5f));

    public static Sprite Building => Make("lab-building", LabDecorDrawing.BuildingWidth, LabDecorDrawing.BuildingHeight, LabDecorDrawing.Building, null, 32f);
    public static Sprite Antenna => Make("lab-antenna", LabDecorDrawing.AntennaWidth, LabDecorDrawing.AntennaHeight, LabDecorDrawing.Antenna, null, 32f);
    public static Sprite Wall => Make("lab-wall", LabDecorDrawing.WallWidth, LabDecorDrawing.WallHeight, LabDecorDrawing.Wall, null, 32f);
    public static Sprite Tank => Make("lab-tank", LabDecorDrawing.TankWidth, LabDecorDrawing.TankHeight, LabDecorDrawing.Tank);
    public static Sprite Pipes => Make("lab-pipes", LabDecorDrawing.PipesWidth, LabDecorDrawing.PipesHeight, LabDecorDrawing.Pipes);
    public static Sprite Screen => Make("lab-screen", LabDecorDrawing.ScreenWidth, LabDecorDrawing.ScreenHeight, LabDecorDrawing.Screen);
    public static Sprite Sign => Make("lab-sign", LabDecorDrawing.SignWidth, LabDecorDrawing.SignHeight, LabDecorDrawing.Sign);

    public static IEnumerable<Sprite> All()
    {
        yield return Scientist;
        for (var f = 0; f < 3; f++) yield return Chick(f);
        for (var v = 0; v < AlienVariants; v++) yield return Alien(v);
        yield return Missile;
        yield return MissileFlame;
        yield return Truck;
        yield return EnergyBarrel;
        yield return TurbineTower;
        for (var f = 0; f < BladeFrames; f++) yield return TurbineBlades(f);
        yield return TurbineWreck;
        for (var f = 0; f < BeltFrames; f++) yield return Belt(f);
        yield return ReactorBody;
        yield return Core(false);
        yield return Core(true);
        yield return CellFloor;
        yield return CellWall;
        yield return CellBars;
        yield return CellDoor;
        yield return CellRoof;
        yield return AlienPad;
        yield return Gate;
        yield return GateCurtain;
        yield return ShotAreaMarker;
        yield return FiringPlatform;
        yield return Pedestal;
        yield return Weapon;
        yield return WeaponEnergy;
        yield return WeaponFire;
        yield return Building;
        yield return Antenna;
        yield return Wall;
        yield return Tank;
        yield return Pipes;
        yield return Screen;
        yield return Sign;
    }

    private static Sprite Cell(string part, Action<ImageCanvas> draw) =>
        Make("lab-cell-" + part, LabReactorDrawing.CellWidth, LabReactorDrawing.CellHeight, draw);

    private static Sprite Make(string name, int width, int height, Action<ImageCanvas> draw, Vector2? pivot = null, float ppu = Ppu) =>
        ArtCache.Get(name, () => Sprite.Create(name, width, height, draw, ppu, pivot));
}
