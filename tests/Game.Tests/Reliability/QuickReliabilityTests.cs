/*
 * Runs the save, world and parser probes on small seeded case counts and fails if a probe reports
 * a failure or no cases. Each test hands its probe a subfolder of the work folder and passes the
 * returned tallies to AssertNone. The save probe also needs RealSaves to write its two input files
 * first.
 */
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Tools.Reliability;
using Xunit.Abstractions;

namespace Cluckshot.Game.Tests.Reliability;

/// <summary>
/// The quick form of the reliability suite (tools/reliability/run is the long one): the same probes on
/// fewer cases, so the test command catches a reader that throws, hangs or loses a damaged file.
/// </summary>
public sealed class QuickReliabilityTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    /// <summary>
    /// xUnit builds a new instance for each test, so each test gets a folder of its own, which
    /// Dispose removes with everything the probe left there.
    /// </summary>
    private readonly string _work = Path.Combine(Path.GetTempPath(), "cluckshot-tests", Guid.NewGuid().ToString("N"));

    public QuickReliabilityTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_work);
    }

    public void Dispose() => Directory.Delete(_work, recursive: true);

    private void AssertNone(IEnumerable<Tally> tallies)
    {
        foreach (var t in tallies)
        {
            _output.WriteLine($"{t.Probe}: {t.Cases} cases, {t.Failures} failures");
            // A probe that ran no cases would have no failures either, so an empty tally must fail
            // too.
            Assert.True(t.Cases > 0, t.Probe);
            Assert.True(t.Failures == 0, $"{t.Probe}: {string.Join(" | ", t.Examples)}");
        }
    }

    private string[] RealSaves()
    {
        // Saves the game itself wrote: a fresh game state and quest record, then both after changes.
        var folder = Path.Combine(_work, "corpus");
        Directory.CreateDirectory(folder);
        var game = SaveSchema.GameState.CreateFresh();
        // Only the game state is changed before writing; the quest record goes out as it was
        // created.
        game[SaveSchema.GameState.IndexOf("coinsActual")] = 4312;
        game[SaveSchema.GameState.IndexOf("eggWarmersEgg")] = new[] { 2, -1, 0 };
        var quest = SaveSchema.QuestState.CreateFresh();
        File.WriteAllBytes(Path.Combine(folder, EstadoJuego.FileName), NrbfSaveWriter.Write(game));
        File.WriteAllBytes(Path.Combine(folder, EstadoQuest.FileName), NrbfSaveWriter.Write(quest));
        return [Path.Combine(folder, EstadoJuego.FileName), Path.Combine(folder, EstadoQuest.FileName)];
    }

    [Fact]
    public void Every_truncation_and_seeded_mutations_of_real_saves_are_read_exactly_or_refused_and_kept()
    {
        AssertNone(SaveProbe.Run(RealSaves(), mutations: 400, seed: 11, Path.Combine(_work, "saves"), emit: null, emitCount: 0, gameEvery: 25));
    }

    [Fact]
    public void Mutated_and_oversized_world_files_neither_throw_nor_cost_more_than_their_block()
    {
        // The probe takes the folder that holds the default world file, not the file itself.
        AssertNone(WorldProbe.Run(Path.GetDirectoryName(WorldLoader.DefaultWorldFile)!, count: 6, seed: 5, Path.Combine(_work, "worlds")));
    }

    [Fact]
    public void The_leaderboard_catalogue_and_remote_configuration_parsers_answer_every_mutated_or_hostile_text()
    {
        var catalogue = Path.Combine(AppContext.BaseDirectory, "content", "promo", "CrossPromotionGames.json");
        // Checked first, so a catalogue absent from the test output fails here with its path.
        Assert.True(GuardedFile.KindOf(catalogue) == FileKind.Regular, catalogue);
        AssertNone(ParserProbe.Run(catalogue, count: 300, seed: 3, Path.Combine(_work, "parsers")));
    }
}
