/*
 * Checks the life of the game-state record: first start, save, load, reset and a failed write. A
 * SaveTestScope supplies the folder, the device culture and the recorded warnings, and clearing
 * the singletons inside a test stands for an app restart. Record members are compared through
 * SaveSchema and RecordValues, while transient fields are checked by name because a load or reset
 * must leave them alone. One test runs real scene loads to show that a single instance stays
 * alive.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Managers;

public class EstadoJuegoTests
{
    private static readonly SaveSchema Schema = SaveSchema.GameState;

    [Fact]
    public void A_first_run_without_a_file_starts_from_the_new_game_values()
    {
        using var scope = new SaveTestScope();
        var e = scope.NewEstadoJuego();

        // Creating the component is enough to register it as the shared instance.
        Assert.Same(e, EstadoJuego.estadoJuego);
        Assert.Equal(scope.GamePath, e.rutaArchivo);
        Assert.Equal(1, e.playerLevel);
        // Fourteen upgrade levels start at 1, not at the integer default of 0.
        Assert.All(new[] { e.chickenMaxSpeedLevel, e.wingPowerLevel, e.energyRecoverLevel, e.energyDrainLevel, e.energyItemLevel,
            e.magnetPowerLevel, e.magnetTimeLevel, e.rocketPowerLevel, e.rocketTimeLevel, e.iceCreamSpeedLevel, e.iceCreamGasLevel,
            e.planeSpeedLevel, e.planeGasLevel, e.frictionLevel }, level => Assert.Equal(1, level));
        Assert.Equal((0, 0, 0), (e.cannonActual, e.cascoActual, e.coinsActual));
        Assert.Equal(50000f, e.reactorLifeStatus);
        Assert.Equal((2500, 12500, 25000, 50000), (e.blueEggMeters, e.yellowEggMeters, e.purpleEggMeters, e.burgundyEggMeters));
        Assert.Equal(new[] { -1, -1, -1 }, e.eggWarmersEgg);
        Assert.Equal(new DateTime[3], e.eggWarmersTimes);
        Assert.True(e.firstTimeShow && e.firstTimeVan && e.firstTimePlane && e.firstTimeArmaX && e.firstTimeEggs);
        // These two flags start false, unlike the five above.
        Assert.False(e.firstTimeFinalAtack || e.firstTimePresent);
        Assert.Empty(scope.Warnings);
        // Starting alone writes nothing; the file first appears with a save.
        Assert.False(File.Exists(scope.GamePath));
    }

    [Fact]
    public void Save_then_load_gives_back_all_57_members_bit_for_bit_in_exactly_the_described_stream()
    {
        using var scope = new SaveTestScope();
        // Distinct values let a mix-up between two members show, which equal or default values
        // would hide.
        var values = RecordValues.Distinct(Schema);
        var first = scope.NewEstadoJuego();
        RecordValues.SetFields(first, Schema, values);

        first.Guardar();
        // Otherwise the second object would find the first one alive and destroy itself instead of
        // loading.
        SaveTestScope.ClearSingletons(); // the next app start
        var second = scope.NewEstadoJuego();

        Assert.NotSame(first, second);
        RecordValues.AssertSame(Schema, values, RecordValues.GetFields(second, Schema));
        // The members no screen reads or sets come back exactly as stored.
        Assert.Equal((!false, int.MinValue, !false, !false), (second.firstTimeDoubler, second.nextPromo, second.hasPurchased, second.forcedRemoved));
        Assert.True(second.blueEggMeters < 0);
        // -0.0f equals 0f in an ordinary comparison, so only the bits prove that the sign
        // survived.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0.0f), BitConverter.SingleToInt32Bits(second.reactorLifeStatus));
        // Each array element carries another kind; storing ticks alone would lose this.
        Assert.Equal(new[] { DateTimeKind.Local, DateTimeKind.Utc, DateTimeKind.Unspecified }, second.eggWarmersTimes.Select(d => d.Kind));
        // A round trip would also succeed with a matching error in writer and reader, so the file
        // is compared with independently built reference bytes.
        Assert.Equal(ReferenceStream.GameStream(RecordValues.AsReferenceMembers(Schema, values)), File.ReadAllBytes(scope.GamePath));
        Assert.Empty(scope.Warnings);
    }

    [Fact]
    public void Loading_replaces_the_arrays_and_leaves_the_transient_fields_alone()
    {
        using var scope = new SaveTestScope();
        var e = scope.NewEstadoJuego();
        var arrayBefore = e.eggWarmersEgg;
        e.eggWarmersEgg = [4, 5, 6];
        e.Guardar();
        e.coinsCollected = 77;
        e.nextGuide = EstadoJuego.GuideType.HOW_TO_FIRST_QUEST;
        // Puts the old array back after the save. If Cargar filled the existing array instead of
        // assigning a new one, the NotSame check below would fail.
        e.eggWarmersEgg = arrayBefore;

        e.Cargar();

        Assert.Equal(new[] { 4, 5, 6 }, e.eggWarmersEgg);
        Assert.NotSame(arrayBefore, e.eggWarmersEgg);
        // Both were set after the save and are not in the record, so the load must not touch them.
        Assert.Equal((77, EstadoJuego.GuideType.HOW_TO_FIRST_QUEST), (e.coinsCollected, e.nextGuide));
    }

    /// <summary>
    /// Loads the same scene twice, and its Build creates an EstadoJuego each time. The second one
    /// must give way to the first, which has moved to the persistent scene.
    /// </summary>
    [Fact]
    public void The_live_instance_survives_scene_loads_and_a_later_copy_destroys_itself_without_reading_the_file()
    {
        using var scope = new SaveTestScope();
        scope.Host.World.Scenes.Register(new StateScene());
        scope.Host.World.Scenes.LoadScene(StateScene.SceneName);
        scope.Host.Step();
        var live = EstadoJuego.estadoJuego!;
        live.coinsActual = 999;
        live.Guardar();
        live.coinsActual = 1234; // not saved: a reload would bring back 999

        scope.Host.World.Scenes.LoadScene(StateScene.SceneName);
        scope.Host.Step(2);

        Assert.Same(live, EstadoJuego.estadoJuego);
        Assert.True(Component.IsAlive(live));
        // 1234 exists only in memory, so finding it shows that neither the live object nor the
        // copy read the file again.
        Assert.Equal(1234, live.coinsActual);
        var scenes = scope.Host.World.Scenes;
        Assert.Same(scenes.Persistent, live.GameObject.Scene);
        // Searches the loaded scenes and the persistent one, since a surviving copy could sit in
        // either.
        var copies = scenes.LoadedScenes.Append(scenes.Persistent).SelectMany(s => s.RootObjects).Where(o => o.Name == "EstadoJuego" && !o.IsDestroyed);
        Assert.Equal(new[] { live.GameObject }, copies);
    }

    [Fact]
    public void Reset_with_a_file_deletes_it_and_restores_new_game_values_but_keeps_the_transient_fields()
    {
        using var scope = new SaveTestScope(deviceCulture: "ca-ES");
        var e = scope.NewEstadoJuego();
        RecordValues.SetFields(e, Schema, RecordValues.Distinct(Schema));
        e.Guardar();
        // Gives the transient fields values other than their defaults, so that a reset which
        // cleared them would be noticed.
        var camera = new GameObject("camera").AddComponent<Camera>();
        (e.mainCamera, e.endFly, e.coinsCollected, e.distanciaFinalValue) = (camera, true, 12, 345.5f);

        e.Reset();

        Assert.False(File.Exists(scope.GamePath));
        // Covers the record members only; the transient ones are checked in the next statement.
        RecordValues.AssertSame(Schema, Schema.CreateFresh().ToValues(), RecordValues.GetFields(e, Schema));
        Assert.Equal((0, camera, true, 12, 345.5f), (e.languageDetected, e.mainCamera, e.endFly, e.coinsCollected, e.distanciaFinalValue));
    }

    /// <summary>
    /// Reset depends on the file: with none on disk it leaves memory as it is, so the unsaved flag
    /// stays true until the next start builds a new state.
    /// </summary>
    [Fact]
    public void Reset_without_a_file_changes_nothing_and_an_unsaved_change_is_lost_at_the_next_start()
    {
        using var scope = new SaveTestScope();
        var e = scope.NewEstadoJuego();
        e.doubleCoins = true; // the gift screen sets it without a save of its own

        e.Reset();
        Assert.True(e.doubleCoins);

        // Simulates the restart; as nothing was saved, the new instance begins with the flag off.
        SaveTestScope.ClearSingletons();
        Assert.False(scope.NewEstadoJuego().doubleCoins);
    }

    [Theory]
    [InlineData("es-ES", 0)]
    [InlineData("ca-ES", 0)]
    [InlineData("eu", 0)]
    [InlineData("pt-BR", 1)]
    [InlineData("fr-FR", 1)]
    public void The_language_is_detected_once_when_the_game_state_is_created(string culture, int expected)
    {
        using var scope = new SaveTestScope(deviceCulture: culture);
        var e = scope.NewEstadoJuego();
        Assert.Equal(expected, e.languageDetected);
    }

    /// <summary>
    /// Uses a plain file as the data folder, so no save file can be created below it.
    /// </summary>
    [Fact]
    public void A_save_that_cannot_be_written_logs_one_warning_and_play_goes_on()
    {
        using var scope = new SaveTestScope();
        var notAFolder = Path.Combine(scope.Folder, "not-a-folder");
        File.WriteAllText(notAFolder, "a file where the data folder should be");
        // Set before the component is created, so the state starts with the unusable folder.
        SaveLocation.DataFolder = notAFolder;
        var e = scope.NewEstadoJuego();
        e.coinsActual = 50;

        e.Guardar();
        // One more frame after the failed save shows that the game loop still runs.
        scope.Host.Step();

        // The single warning comes from the save; starting without a readable file logged none.
        var warning = Assert.Single(scope.Warnings);
        Assert.Equal(nameof(EstadoJuego), warning.Category);
        Assert.Contains("Could not write save file", warning.Message);
        Assert.Equal(50, e.coinsActual);
        // The blocking file is the only entry, so the failed save left no partial or temporary
        // file behind.
        Assert.Equal(new[] { notAFolder }, Directory.GetFileSystemEntries(scope.Folder));
    }

    /// <summary>
    /// Building it creates a new EstadoJuego, so loading it again produces the duplicate that the
    /// scene test needs.
    /// </summary>
    private sealed class StateScene : SceneDefinition
    {
        public const string SceneName = "StateScene";
        public override string Name => SceneName;
        public override void Build(Scene scene) => new GameObject("EstadoJuego").AddComponent<EstadoJuego>();
    }
}
