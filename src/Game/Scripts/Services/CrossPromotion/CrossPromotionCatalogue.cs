using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.RegularExpressions;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Game.Scripts.Services.CrossPromotion;

/// <summary>
/// The catalogue's rules, free of any scene: where it is fetched from, how its text becomes records,
/// which promotions a game shows and in what order, and the weighted draw. Everything here is pure,
/// so it can be checked (and fuzzed) on its own.
/// </summary>
public static class CrossPromotionCatalogue
{
    /// <summary>Where the catalogue lives on the configured host.</summary>
    public const string CataloguePath = "/CrossPromotionGames.json";

    /// <summary>The copy shipped with the game, relative to the content folder.</summary>
    public const string ShippedFile = "promo/CrossPromotionGames.json";

    /// <summary>
    /// A catalogue is a few kilobytes; anything near this is not one. Downloads stop reading here and
    /// <see cref="Parse"/> refuses longer text, so a hostile answer cannot eat memory or time.
    /// </summary>
    public const int MaxBytes = 256 * 1024;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        MaxDepth = 16,
    };

    /// <summary>
    /// The records in <paramref name="text"/>, or null with the reason in <paramref name="error"/> when
    /// the text is not a catalogue (not JSON, not an object, a member of the wrong type, too long).
    /// Missing members keep their defaults; null strings become empty and null entries are dropped, so
    /// the records never hold null.
    /// </summary>
    public static GamesPromotion? Parse(string? text, out string error)
    {
        error = "";
        if (text is null)
        {
            error = "no catalogue text";
            return null;
        }
        if (text.Length > MaxBytes)
        {
            error = $"the catalogue is {text.Length} characters long, more than {MaxBytes}";
            return null;
        }
        GamesPromotion? read;
        try
        {
            read = JsonSerializer.Deserialize<GamesPromotion>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
        if (read is null)
        {
            error = "the catalogue is empty (null)";
            return null;
        }
        return Cleaned(read);
    }

    private static GamesPromotion Cleaned(GamesPromotion read)
    {
        var blocks = new List<GamePromotion>();
        foreach (var block in read.gamesPromotion ?? [])
        {
            if (block is null) continue;
            var games = new List<GameData>();
            foreach (var game in block.games ?? [])
            {
                if (game is null) continue;
                game.packageName ??= "";
                game.title ??= "";
                game.androidMarketURL ??= "";
                game.iosMarketURL ??= "";
                game.videoURL ??= "";
                game.imageURL ??= "";
                games.Add(game);
            }
            block.gameTarget ??= "";
            block.selectionCriteria ??= "";
            block.games = games;
            blocks.Add(block);
        }
        read.gamesPromotion = blocks;
        return read;
    }

    /// <summary>
    /// The catalogue's address on <paramref name="host"/>: an https origin ("https://name[:port]"), or plain
    /// http for a loopback host only (a developer's own server). A host with a path, query, fragment or
    /// user name is refused rather than guessed at.
    /// </summary>
    public static bool TryCatalogueUrl(string? host, [NotNullWhen(true)] out Uri? url, out string problem)
    {
        url = null;
        problem = "";
        if (string.IsNullOrWhiteSpace(host) || host.Any(char.IsControl) || !Uri.TryCreate(host.Trim(), UriKind.Absolute, out var origin))
        {
            problem = $"'{Shown(host)}' is not an absolute address such as https://games.example";
            return false;
        }
        if (string.IsNullOrEmpty(origin.Host) || (origin.Scheme != Uri.UriSchemeHttps && origin.Scheme != Uri.UriSchemeHttp))
        {
            problem = $"'{Shown(host)}' is not an https address";
            return false;
        }
        if (origin.Scheme == Uri.UriSchemeHttp && !origin.IsLoopback)
        {
            problem = $"'{Shown(host)}' uses plain http, which is accepted only for a loopback host (localhost, 127.0.0.1, [::1])";
            return false;
        }
        if (origin.UserInfo.Length > 0 || origin.AbsolutePath != "/" || origin.Query.Length > 0 || origin.Fragment.Length > 0)
        {
            problem = $"'{Shown(host)}' must be a host only (scheme, name and port), without a path, user, query or fragment";
            return false;
        }
        url = new Uri(origin, CataloguePath);
        return true;
    }

    // Settings can hold anything; a log line shows at most a short, single-line piece of it, and never a
    // user name or password written into the address.
    private static string Shown(string? value)
    {
        if (value is null) return "";
        var clean = new string(value.Select(ch => char.IsControl(ch) ? '?' : ch).ToArray());
        clean = Regex.Replace(clean, "//[^/?#]*@", "//…@");
        return clean.Length <= 80 ? clean : clean[..80] + "…";
    }

    /// <summary>
    /// The games the block for <paramref name="package"/> promotes, in catalogue order, leaving out every
    /// game without a web store page (a promotion that could open nothing); null when the catalogue has
    /// no block for that game. The first block whose target equals the package exactly is the one used.
    /// </summary>
    public static List<GameData>? TargetGames(GamesPromotion catalogue, string package)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var block = catalogue.gamesPromotion.FirstOrDefault(b => string.Equals(b.gameTarget, package, StringComparison.Ordinal));
        if (block is null) return null;
        return block.games.Where(HasStorePage).ToList();
    }

    /// <summary>Only web pages are ever opened; any other address counts as no store page at all.</summary>
    public static bool HasStorePage(GameData game) => !string.IsNullOrEmpty(game.androidMarketURL) && UrlOpener.IsWebUrl(game.androidMarketURL, out _);

    /// <summary>The games sorted by <see cref="GameData.order"/>, ascending; equal orders keep their catalogue order.</summary>
    public static List<GameData> InRowOrder(IEnumerable<GameData> games) => games.OrderBy(g => g.order).ToList();

    /// <summary>
    /// The game drawn for <paramref name="draw"/> (0 to 99): counting down from 100 by each game's
    /// frequency, the first game whose bound the draw reaches. Draws no game reaches (frequencies
    /// adding up to less than 100) go to game 0. Sums are taken wide, so no frequency can overflow them.
    /// </summary>
    public static int PickByWeight(IReadOnlyList<GameData> games, int draw)
    {
        ArgumentNullException.ThrowIfNull(games);
        long bound = 100;
        for (var i = 0; i < games.Count; i++)
        {
            bound -= games[i].frequency;
            if (draw >= bound) return i;
        }
        return 0;
    }

    /// <summary>Longest title a card shows; longer ones end in an ellipsis.</summary>
    public const int MaxShownTitle = 40;

    /// <summary>
    /// A downloaded title as a card shows it: on one line, without the interface's size markup (a
    /// catalogue must not be able to blow a label up), at most <see cref="MaxShownTitle"/> characters.
    /// </summary>
    public static string ShownTitle(string? title)
    {
        if (string.IsNullOrEmpty(title)) return "";
        var plain = Regex.Replace(title, "</?size[^>]*>", "", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(50));
        plain = new string(plain.Select(ch => char.IsControl(ch) ? ' ' : ch).ToArray()).Trim();
        return plain.Length <= MaxShownTitle ? plain : plain[..(MaxShownTitle - 1)].TrimEnd() + "…";
    }

    /// <summary>The catalogue text shipped with the game, or null (with the reason) when it cannot be read.</summary>
    public static string? ReadShipped(out string problem)
    {
        problem = "";
        var path = GameContent.PathOf(ShippedFile);
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxBytes)
            {
                problem = $"{ShippedFile} is {info.Length} bytes, more than {MaxBytes}";
                return null;
            }
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{ShippedFile} could not be read: {e.Message}";
            return null;
        }
    }
}
