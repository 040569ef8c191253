using System.Text.Json;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Tools.Reliability;

/// <summary>
/// Real saves cut at every length and damaged by seeded mutations, each read by <c>save show</c> and
/// by the game's own loading (game state and quest record, in a headless host): nothing may throw,
/// <c>save show</c> either prints the record or refuses it in one line, and the game either reads the
/// file exactly or moves it aside byte for byte and starts fresh.
/// </summary>
internal static class SaveProbe
{
    public static IReadOnlyList<Tally> Run(IReadOnlyList<string> corpus, int mutations, int seed, string work, string? emit, int emitCount, int gameEvery = 1)
    {
        var show = new Tally("save show: truncated and mutated saves");
        var game = new Tally("the game's loading: truncated and mutated saves");
        var mutator = new Mutator(seed);
        var originals = corpus.Select(p => (Name: Path.GetFileName(p), Bytes: File.ReadAllBytes(p))).ToList();
        var cases = new List<(string Name, byte[] Bytes, string What)>();
        foreach (var (name, bytes) in originals)
            for (var n = 0; n < bytes.Length; n++) cases.Add((name, bytes[..n], $"{name} cut to {n} bytes"));
        for (var m = 0; m < mutations; m++)
        {
            var (name, bytes) = originals[mutator.Next(originals.Count)];
            cases.Add((name, mutator.Mutate(bytes), $"{name} mutation {m} (seed {seed})"));
        }
        Directory.CreateDirectory(work);
        var file = Path.Combine(work, "case.dat");
        for (var c = 0; c < cases.Count; c++)
        {
            var (name, bytes, what) = cases[c];
            File.WriteAllBytes(file, bytes);
            ShowCase(file, what, show);
            // Starting the game's objects costs a host each: the quick form takes every few cases only.
            if (c % gameEvery == 0) GameCase(name, bytes, what, Path.Combine(work, "game"), game);
        }
        if (emit is not null)
        {
            // A sample for the script to start the real program with (one data folder per case).
            var picker = new Random(seed + 1);
            for (var i = 0; i < emitCount; i++)
            {
                var (name, bytes, _) = cases[picker.Next(cases.Count)];
                var dir = Path.Combine(emit, $"case{i:0000}");
                Directory.CreateDirectory(dir);
                foreach (var (otherName, otherBytes) in originals) File.WriteAllBytes(Path.Combine(dir, otherName), otherBytes);
                File.WriteAllBytes(Path.Combine(dir, name), bytes);
            }
        }
        return [show, game];
    }

    private static void ShowCase(string file, string what, Tally tally)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code;
        try
        {
            code = SaveFileCommands.Show(file, output, error);
        }
        catch (Exception e)
        {
            tally.Fail($"{what}: {e.GetType().Name}: {e.Message}");
            return;
        }
        var errorLines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (code == SaveFileCommands.Failure && output.ToString().Length == 0 && errorLines.Length == 1) tally.Pass();
        else if (code == SaveFileCommands.Success && errorLines.Length == 0 && IsJson(output.ToString())) tally.Pass();
        else tally.Fail($"{what}: exit {code}, {errorLines.Length} error line(s)");
    }

    private static bool IsJson(string text)
    {
        try
        {
            using var _ = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void GameCase(string name, byte[] bytes, string what, string folder, Tally tally)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        var readable = Readable(bytes);
        try
        {
            using var host = new HeadlessHost();
            SaveLocation.DataFolder = folder;
            var state = new GameObject("EstadoJuego").AddComponent<EstadoJuego>();
            var quest = new GameObject("EstadoQuest").AddComponent<EstadoQuest>();
            // What a flight's end reads with the loaded values.
            _ = Utils.GetDistanceObjetive();
            state.Guardar();
            quest.Guardar();
            var copies = Directory.GetFiles(folder, name + DamagedFile.Suffix + "*");
            if (readable)
            {
                if (copies.Length != 0) tally.Fail($"{what}: a readable file was moved aside");
                else tally.Pass();
            }
            else if (copies.Length != 1 || !File.ReadAllBytes(copies[0]).AsSpan().SequenceEqual(bytes)) tally.Fail($"{what}: damaged file not kept aside byte for byte ({copies.Length} copies)");
            else if (!Readable(File.ReadAllBytes(path))) tally.Fail($"{what}: no good file written after it");
            else tally.Pass();
        }
        catch (Exception e)
        {
            tally.Fail($"{what}: {e.GetType().Name}: {e.Message}");
        }
    }

    private static bool Readable(byte[] bytes)
    {
        try
        {
            NrbfSaveReader.Read(bytes, SaveSchema.All);
            return true;
        }
        catch (SaveFormatException)
        {
            return false;
        }
    }
}
