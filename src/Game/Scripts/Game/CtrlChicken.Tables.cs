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

    private void BuildTables()
    {
        maxSpeedsByLevel = [0, 15, 25, 35, 45, 55, 65, 75, 85, 100];
        wingPowersByLevel = [0, 250, 270, 300, 320, 350, 380, 400, 430, 450];
        frictionsByLevel = [0, 2.2f, 2f, 1.6f, 1.4f, 1.2f, 1f, 0.8f, 0.6f, 0.6f];
        energyDrainsByLevel = [0, 2.8f, 2.7f, 2.6f, 2.5f, 2.4f, 2.3f, 2.2f, 1f, 1.5f];
        energyRecoversByLevel = [0, 0.2f, 0.22f, 0.25f, 0.3f, 0.35f, 0.45f, 0.5f, 0.55f, 0.65f];
        rocketPowersByLevel = [0, 3, 6, 10, 11, 12, 13, 14, 15, 16];
        rocketTimesByLevel = [0, 1, 1.2f, 1.5f, 2, 3, 4, 5, 6, 7];
        magnetTimesByLevel = [0, 2, 2.5f, 3, 3.5f, 3.8f, 4, 4.2f, 4.4f, 5];
        energyFoodsByLevel = [0, 0.5f, 1, 1.5f, 2, 2.2f, 2.4f, 2.8f, 3, 3];
        iceCreamSpeedsByLevel = [0, 8, 10, 12, 14, 16, 18, 20, 22, 25];
        iceCreamGasByLevel = [0, 150, 160, 170, 180, 190, 200, 210, 220, 240];
        planeMaxSpeedsByLevel = [0, 14, 18, 22, 26, 28, 30, 32, 34, 36];
        planeGasByLevel = [0, 160, 180, 200, 220, 240, 260, 280, 300, 320];
    }

    /// <summary>Takes the table entry of <paramref name="level"/>; a level outside the table leaves the value as it was.</summary>
    public static void UpdateProperty(ref float property, int level, List<float> table)
    {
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
        var casco = EstadoJuego.estadoJuego?.cascoActual ?? 0;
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
        if (level > 0 && level < 10 && chickenRigid?.SharedMaterial is { } material)
        {
            material.Friction = frictionsByLevel[level];
        }
    }
}
