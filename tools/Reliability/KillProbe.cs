using System.Diagnostics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Tools.Reliability;

/// <summary>
/// Saves killed half-way: a child process saves the game state in a loop and is sent SIGKILL at a
/// random moment, again and again. After every kill the save must be a whole record (the old one or
/// the new one); the temporary files killed writes leave must all go at the next start of the game.
/// </summary>
internal static class KillProbe
{
    /// <summary>The child: saves as fast as it can until it is killed.</summary>
    public static void Child(string folder)
    {
        using var host = new HeadlessHost();
        SaveLocation.DataFolder = folder;
        var state = new GameObject("EstadoJuego").AddComponent<EstadoJuego>();
        Console.WriteLine("ready");
        for (var i = 0; ; i++)
        {
            state.coinsActual = i;
            state.Guardar();
        }
    }

    public static void Run(string self, int kills, int parallel, int seed, string work)
    {
        var broken = new Tally("SIGKILL while saving: save broken");
        var litter = 0;
        var random = new Random(seed);
        var delays = Enumerable.Range(0, kills).Select(_ => random.Next(5, 120)).ToArray();
        var lanes = Enumerable.Range(0, parallel).Select(l => Path.Combine(work, $"lane{l}")).ToArray();
        foreach (var lane in lanes)
        {
            if (Directory.Exists(lane)) Directory.Delete(lane, recursive: true);
            Directory.CreateDirectory(lane);
        }
        var gate = new object();
        Parallel.For(0, parallel, l =>
        {
            for (var k = l; k < kills; k += parallel)
            {
                var info = new ProcessStartInfo("dotnet", [self, "kill-child", lanes[l]]) { RedirectStandardOutput = true, UseShellExecute = false };
                using var child = Process.Start(info)!;
                child.StandardOutput.ReadLine();
                Thread.Sleep(delays[k]);
                child.Kill();
                child.WaitForExit();
                var path = Path.Combine(lanes[l], EstadoJuego.FileName);
                lock (gate)
                {
                    try
                    {
                        NrbfSaveReader.Read(File.ReadAllBytes(path), SaveSchema.GameState);
                        broken.Pass();
                    }
                    catch (Exception e)
                    {
                        broken.Fail($"kill {k}: {e.GetType().Name}: {e.Message}");
                    }
                }
            }
        });
        foreach (var lane in lanes) litter += Directory.GetFiles(lane, "*.tmp").Length;
        broken.Print();
        // The next start of the game (its game state's creation) sweeps the folder.
        var left = 0;
        foreach (var lane in lanes)
        {
            using var host = new HeadlessHost();
            SaveLocation.DataFolder = lane;
            _ = new GameObject("EstadoJuego").AddComponent<EstadoJuego>();
            left += Directory.GetFiles(lane, "*.tmp").Length;
        }
        Console.WriteLine($"RESULT\tSIGKILL while saving: temporary files left after the next start ({litter} before it)\t{kills}\t{left}\t");
    }
}
