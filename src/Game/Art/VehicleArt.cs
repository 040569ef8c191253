using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// The chicken's power-ups and vehicles, at 128 px per unit like the chicken. The van and the plane
/// have their pivot where the chicken's centre sits in them, so they can be hung on it at (0, 0).
/// </summary>
public static class VehicleArt
{
    internal const float Ppu = 128f;

    /// <summary>The ice-cream van, the chicken looking out of its side window; its wheels touch the chicken's circle bottom.</summary>
    public static Sprite Van => ArtCache.Get("van", () => Sprite.Create("van", VehicleDrawing.VanW, VehicleDrawing.VanH, VehicleDrawing.Van, Ppu,
        VehicleDrawing.Pivot(VehicleDrawing.VanSeat, VehicleDrawing.VanW, VehicleDrawing.VanH)));

    /// <summary>The giant cone on the van's roof (pivot at the cone's tip, at the bottom).</summary>
    public static Sprite IceCreamBall => ArtCache.Get("van-cone", () => Sprite.Create("van-cone", 72, 110, VehicleDrawing.Cone, Ppu, new Vector2(0.5f, 0f)));

    /// <summary>The propeller plane, the chicken in its open cockpit.</summary>
    public static Sprite Plane => ArtCache.Get("plane", () => Sprite.Create("plane", VehicleDrawing.PlaneW, VehicleDrawing.PlaneH, VehicleDrawing.PlaneBody, Ppu,
        VehicleDrawing.Pivot(VehicleDrawing.PlaneSeat, VehicleDrawing.PlaneW, VehicleDrawing.PlaneH)));

    /// <summary>The propeller blades seen from the side (pivot at the hub); squashed in turn to look spinning.</summary>
    public static Sprite Propeller => ArtCache.Get("propeller", () => Sprite.Create("propeller", 24, 130, VehicleDrawing.Propeller, Ppu));

    /// <summary>The rocket strapped to the chicken's back, pointing forwards (pivot at its middle).</summary>
    public static Sprite Rocket => ArtCache.Get("rocket", () => Sprite.Create("rocket", 130, 60, VehicleDrawing.Rocket, Ppu));

    /// <summary>The rocket's flame, pointing backwards (pivot at its root on the right).</summary>
    public static Sprite RocketFlame => ArtCache.Get("rocket-flame", () => Sprite.Create("rocket-flame", 110, 50, VehicleDrawing.Flame, Ppu, new Vector2(1f, 0.5f)));

    /// <summary>The magnet's field: a soft blue ring 2 units across, scaled to the magnet's radius.</summary>
    public static Sprite MagnetField => ArtCache.Get("magnet-field", () => Sprite.Create("magnet-field", 256, 256, VehicleDrawing.MagnetField, Ppu));

    /// <summary>The horseshoe magnet the chicken holds up while the field is on.</summary>
    public static Sprite MagnetHorseshoe => ArtCache.Get("magnet-horseshoe", () => Sprite.Create("magnet-horseshoe", 70, 70, VehicleDrawing.Horseshoe, Ppu));

    /// <summary>ArmaX: a chunky blaster with a jet pack, the chicken riding on it (pivot at the chicken's seat).</summary>
    public static Sprite ArmaX => ArtCache.Get("armax", () => Sprite.Create("armax", VehicleDrawing.ArmaXW, VehicleDrawing.ArmaXH, VehicleDrawing.ArmaX, Ppu,
        VehicleDrawing.Pivot(VehicleDrawing.ArmaXSeat, VehicleDrawing.ArmaXW, VehicleDrawing.ArmaXH)));

    /// <summary>The glow round the weapon while it waits to be taken.</summary>
    public static Sprite ArmaXGlow => ArtCache.Get("armax-glow", () => Sprite.Create("armax-glow", 256, 256, VehicleDrawing.Glow, Ppu));

    /// <summary>ArmaX's fire: a long bright beam out of the muzzle (pivot at its root on the left).</summary>
    public static Sprite ArmaXBeam => ArtCache.Get("armax-beam", () => Sprite.Create("armax-beam", 380, 48, VehicleDrawing.Beam, Ppu, new Vector2(0f, 0.5f)));

    /// <summary>The fuel bar's fill: red when nearly empty through amber to green.</summary>
    public static Sprite GasFill => ArtCache.Get("ui-gas-fill", () => Sprite.Create("ui-gas-fill", 600, 60, c => UiDrawing.BarFill(c, Palette.DeepRed, Palette.Amber, Palette.LeafGreen), 1f));

    /// <summary>The on-screen controls of the vehicles and the weapon (reference pixels).</summary>
    public static Sprite PedalButton => Button("ui-pedal", 220, Palette.LeafGreen, Palette.ForestGreen, VehicleIcons.Pedal);

    public static Sprite JumpButton => Button("ui-jump", 200, Palette.SkyBlue, Palette.Cobalt, VehicleIcons.Arrow);

    public static Sprite ClimbButton => Button("ui-climb", 220, Palette.SkyBlue, Palette.Cobalt, VehicleIcons.Arrow);

    public static Sprite FireButton => Button("ui-fire", 220, Palette.Salmon, Palette.Crimson, VehicleIcons.Target);

    /// <summary>A small fuel can in front of the fuel bar.</summary>
    public static Sprite GasIcon => ArtCache.Get("ui-gas-icon", () => Sprite.Create("ui-gas-icon", 70, 80, VehicleIcons.FuelCan, 1f));

    /// <summary>Every sprite of this class, for the art catalogue.</summary>
    public static IEnumerable<Sprite> All() =>
    [
        Van, IceCreamBall, Plane, Propeller, Rocket, RocketFlame, MagnetField, MagnetHorseshoe, ArmaX, ArmaXGlow, ArmaXBeam,
        GasFill, PedalButton, JumpButton, ClimbButton, FireButton, GasIcon,
    ];

    private static Sprite Button(string name, int size, uint light, uint dark, Action<ImageCanvas, Vector2, float> icon) =>
        ArtCache.Get(name, () => Sprite.Create(name, size, size, c => UiDrawing.RoundButton(c, size, light, dark, icon), 1f));
}
