/*
 * Feeds three text parsers with damaged input and returns one tally for each. For each parser, Run
 * goes through the cases that Cases yields: cut versions of a good sample, seeded mutations of it,
 * then the fixed texts from Hostile. Try runs a case and counts a returned message or an exception
 * as a failure, null as a pass. One Mutator serves all three parsers in turn, so changing the
 * draws made for one changes the mutations the later ones get.
 */
using System.Text;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Services.Ads;
using Cluckshot.Game.Scripts.Services.CrossPromotion;
using Cluckshot.Game.Scripts.Services.Leaderboard;

namespace Cluckshot.Tools.Reliability;

/// <summary>
/// The leaderboard file, the cross-promotion catalogue and the remote configuration fed mutated,
/// deeply nested and oversized texts: each parser answers (a value or its refusal), never throws.
/// </summary>
internal static class ParserProbe
{
    public static IReadOnlyList<Tally> Run(string catalogue, int count, int seed, string work)
    {
        var mutator = new Mutator(seed);
        // Built once as a list, so the multi-megabyte texts are shared by the three parsers
        // instead of being made again.
        var hostile = Hostile().ToList();
        var board = new Tally("leaderboard.json: mutated, nested, oversized");
        var good = Encoding.UTF8.GetBytes("""{"version":1,"entries":[{"player":"ana","score":4312,"date":"2026-12-23T07:38:24.1234567+01:00"},{"player":"bo","score":12,"date":"2026-12-24T07:38:24.0000000Z"}]}""");
        Directory.CreateDirectory(work);
        using (new HeadlessHost())
        {
            foreach (var (bytes, what) in Cases(good, hostile, mutator, count, "leaderboard"))
            {
                var dir = Path.Combine(work, "board");
                // Emptied for each case, or a copy set aside by an earlier case would be counted
                // in the check below.
                if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
                Directory.CreateDirectory(dir);
                File.WriteAllBytes(Path.Combine(dir, LocalLeaderboard.FileName), bytes);
                Try(board, what, () =>
                {
                    var lb = new LocalLeaderboard(new DataFolder(dir));
                    // Looked at after the constructor has run: either the file still has its own
                    // name, or exactly one set-aside copy exists.
                    var kept = File.Exists(Path.Combine(dir, LocalLeaderboard.FileName)) || Directory.GetFiles(dir, LocalLeaderboard.FileName + DamagedFile.Suffix + "*").Length == 1;
                    return kept && lb.Entries.Count <= LocalLeaderboard.Capacity ? null : "the file was neither read nor kept aside";
                });
            }
        }

        var promo = new Tally("cross-promotion catalogue: mutated, nested, oversized");
        // GetString replaces invalid UTF-8 with U+FFFD, so damaged bytes still reach the parser as
        // a string. The parsed result is discarded; only an exception fails the case.
        foreach (var (bytes, what) in Cases(File.ReadAllBytes(catalogue), hostile, mutator, count, "catalogue"))
            Try(promo, what, () => { _ = CrossPromotionCatalogue.Parse(Encoding.UTF8.GetString(bytes), out _); return null; });

        var remote = new Tally("remote configuration: mutated, nested, oversized");
        var config = Encoding.UTF8.GetBytes("""{"use_high_value_interstitial": true, "other_flag": false}""");
        foreach (var (bytes, what) in Cases(config, hostile, mutator, count, "remote configuration"))
            Try(remote, what, () => { _ = JsonRemoteConfig.Parse(Encoding.UTF8.GetString(bytes), out _); return null; });
        return [board, promo, remote];
    }

    private static IEnumerable<(byte[] Bytes, string What)> Cases(byte[] good, List<(byte[], string)> hostile, Mutator mutator, int count, string name)
    {
        // Starts with the empty file and stops one byte short of the whole, so a 60-byte sample
        // gives 60 cuts and is not itself a case.
        for (var n = 0; n < good.Length; n++) yield return (good[..n], $"{name} cut to {n} bytes");
        for (var m = 0; m < count; m++) yield return (mutator.Mutate(good), $"{name} mutation {m}");
        foreach (var h in hostile) yield return h;
    }

    private static IEnumerable<(byte[], string)> Hostile()
    {
        // The brackets are never closed, so the text is incomplete as well as deep.
        yield return (Encoding.UTF8.GetBytes(new string('[', 100_000)), "100000 nested arrays");
        yield return (Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"a\":", 50_000))), "50000 nested objects");
        yield return (Encoding.UTF8.GetBytes("{\"entries\":[" + string.Join(",", Enumerable.Repeat("{\"player\":\"x\",\"score\":1,\"date\":\"2026-01-01\"}", 60_000)) + "]}"), "60000 entries");
        yield return (Encoding.UTF8.GetBytes("\"" + new string('x', 3_000_000) + "\""), "a 3 MB string");
        yield return (new byte[5 << 20], "5 MB of zero bytes");
        yield return ([0xEF, 0xBB, 0xBF, 0xFF, 0xFE, 0x00], "a byte-order mark and invalid UTF-8");
    }

    /// <summary>
    /// The tally gets exactly one Pass or Fail per call, and an exception is recorded here so that
    /// the remaining cases still run.
    /// </summary>
    private static void Try(Tally tally, string what, Func<string?> run)
    {
        try
        {
            if (run() is { } problem) tally.Fail($"{what}: {problem}");
            else tally.Pass();
        }
        catch (Exception e)
        {
            tally.Fail($"{what}: {e.GetType().Name}: {e.Message}");
        }
    }
}
