/*
 * Round-trips a game state whose three egg warmer times differ in kind and prints each time before
 * and after, then hands the reader the shorter prefixes of the same bytes and prints how many it
 * refused.
 */
using Cluckshot.Game.Scripts.Managers;
namespace Cluckshot.Game.Tests.Managers;
public class ProbeTests
{
    [Fact]
    public void Probe()
    {
        var r = SaveSchema.GameState.CreateFresh();
        var dates = new[] { new DateTime(2026, 12, 23, 7, 38, 24, DateTimeKind.Local).AddTicks(1234567), new DateTime(2020, 3, 29, 2, 30, 0, DateTimeKind.Utc), new DateTime(1999, 1, 1, 0, 0, 0, DateTimeKind.Unspecified) };
        r["eggWarmersTimes"] = dates;
        var bytes = NrbfSaveWriter.Write(r);
        File.WriteAllBytes("/tmp/stateprobe/fresh.bin", NrbfSaveWriter.Write(SaveSchema.GameState.CreateFresh()));
        var back = NrbfSaveReader.Read(bytes, SaveSchema.GameState);
        var got = back.GetDateTimeArray("eggWarmersTimes");
        for (int i = 0; i < 3; i++) Console.WriteLine($"{dates[i]:o} {dates[i].Kind} -> {got[i]:o} {got[i].Kind}");
        int fails = 0;
        // n stops one short of the full length, so the complete stream is not tried here; an
        // exception other than SaveFormatException ends the run.
        for (int n = 0; n < bytes.Length; n++)
        {
            try { NrbfSaveReader.Read(bytes.AsSpan(0, n), SaveSchema.GameState); Console.WriteLine($"accepted {n}"); }
            catch (SaveFormatException) { fails++; }
        }
        Console.WriteLine($"len {bytes.Length} rejected {fails}");
    }
}
