/*
 * Turns the upgrade levels held by EstadoJuego into the numbers the flight uses. BuildTables fills
 * this chicken's lists and has to run before UpdateChickenProperties, which looks up each level
 * through UpdateProperty and also applies helmet and friction. The helmet must come before the
 * friction, because ActualizaCasco chooses the body's material and ActualizaFrictionLevel writes
 * into whichever material is in place.
 */
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    // Entry 0 is never used: index = upgrade level (1 to 9).
    public List<float> maxSpeedsByLevel = null!;
    public List<float> wingPowersByLevel = null!;
    public List<float> frictionsByLevel = null!;
    public List<float> energyDrainsByLevel = null!;
    public List<float> energyRecoversByLevel = null!;
    public List<float> rocketPowersByLevel = null!;
    public List<float> rocketTimesByLevel = null!;
    public List<float> magnetTimesByLevel = null!;
    public List<float> energyFoodsByLevel = null!;
    public List<float> iceCreamSpeedsByLevel = null!;
    public List<float> iceCreamGasByLevel = null!;
    public List<float> planeMaxSpeedsByLevel = null!;
    public List<float> planeGasByLevel = null!;

    /// <summary>
    /// Each spread makes a new list, so changing an entry here leaves UpgradeTables as it was.
    /// Until this has run the lists are null, and looking up a level above 0 throws.
    /// </summary>
    private void BuildTables()
    {
        maxSpeedsByLevel = [.. UpgradeTables.MaxSpeeds];
        wingPowersByLevel = [.. UpgradeTables.WingPowers];
        frictionsByLevel = [.. UpgradeTables.Frictions];
        energyDrainsByLevel = [.. UpgradeTables.EnergyDrains];
        energyRecoversByLevel = [.. UpgradeTables.EnergyRecovers];
        rocketPowersByLevel = [.. UpgradeTables.RocketPowers];
        rocketTimesByLevel = [.. UpgradeTables.RocketTimes];
        magnetTimesByLevel = [.. UpgradeTables.MagnetTimes];
        energyFoodsByLevel = [.. UpgradeTables.EnergyFoods];
        iceCreamSpeedsByLevel = [.. UpgradeTables.IceCreamSpeeds];
        iceCreamGasByLevel = [.. UpgradeTables.IceCreamGas];
        planeMaxSpeedsByLevel = [.. UpgradeTables.PlaneMaxSpeeds];
        planeGasByLevel = [.. UpgradeTables.PlaneGas];
    }

    /// <summary>Takes the table entry of <paramref name="level"/>; a level outside the table leaves the value as it was.</summary>
    public static void UpdateProperty(ref float property, int level, List<float> table)
    {
        // With ten entries, level 9 reads table[9], while 0 and 10 change nothing.
        if (level > 0 && level < table.Count) property = table[level];
    }

    public void UpdateChickenProperties()
    {
        var state = EstadoJuego.estadoJuego;
        if (state is null) return;
        UpdateProperty(ref chickenMaxSpeed, state.chickenMaxSpeedLevel, maxSpeedsByLevel);
        UpdateProperty(ref wingPower, state.wingPowerLevel, wingPowersByLevel);
        UpdateProperty(ref consumoEnergia, state.energyDrainLevel, energyDrainsByLevel);
        UpdateProperty(ref velocidadRecuperacion, state.energyRecoverLevel, energyRecoversByLevel);
        UpdateProperty(ref magnetTime, state.magnetTimeLevel, magnetTimesByLevel);
        // cuentaCohete adds the pick-up speed to rocketPower; this puts the plain table value
        // back, so a call during a rocket also ends that boost.
        UpdateProperty(ref rocketPower, state.rocketPowerLevel, rocketPowersByLevel);
        UpdateProperty(ref rocketTime, state.rocketTimeLevel, rocketTimesByLevel);
        ActualizaCasco();
        UpdateProperty(ref vanMaxSpeed, state.iceCreamSpeedLevel, iceCreamSpeedsByLevel);
        UpdateProperty(ref iceCreamGas, state.iceCreamGasLevel, iceCreamGasByLevel);
        UpdateProperty(ref planeMaxSpeed, state.planeSpeedLevel, planeMaxSpeedsByLevel);
        UpdateProperty(ref planeGas, state.planeGasLevel, planeGasByLevel);
        UpdateProperty(ref energyFromFood, state.energyItemLevel, energyFoodsByLevel);
        ActualizaFrictionLevel();
    }

    public void ActualizaCasco()
    {
        // Without a game state the number is 0, which sets none of the helmet flags and keeps
        // normalMaterial.
        var casco = EstadoJuego.estadoJuego?.cascoActual ?? 0;
        // Going back to normal first is what drops the bounce when helmet 2 is taken off; the last
        // line of the method puts bouncyMaterial on for 2 alone.
        if (chickenRigid is not null) chickenRigid.SharedMaterial = normalMaterial;
        if (cascosContainer is not null && casco >= 0 && casco < cascosTemplates.Length)
        {
            cascosTemplates[casco](cascosContainer);
        }
        cascoSoldado = casco == 1;
        cascoVikingo = casco == 3;
        cascoMoto = casco == 6;
        cascoAviador = casco == 4;
        cascoCaballero = casco == 5;
        cascoAstronauta = casco == 7;
        if (casco == 2 && chickenRigid is not null) chickenRigid.SharedMaterial = bouncyMaterial;
    }

    public void ActualizaFrictionLevel()
    {
        var level = EstadoJuego.estadoJuego?.frictionLevel ?? 0;
        // The bound is a fixed 10, so frictionsByLevel needs entries up to index 9. Only the
        // material now on the body is written, so a helmet change that swaps it needs this call
        // again to give the new one the level's friction.
        if (level > 0 && level < 10 && chickenRigid?.SharedMaterial is { } material)
        {
            material.Friction = frictionsByLevel[level];
        }
    }
}
