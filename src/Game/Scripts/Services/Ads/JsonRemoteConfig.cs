using System.Collections.Frozen;
using System.Text.Json;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>
/// Remote configuration of our own: a flat JSON object of Boolean keys, fetched from an https address
/// (plain http only for this machine) or read from a file in the data folder, on a task thread. The
/// fetched values become active at once; a fetch that fails or reads badly keeps the active values
/// (at first the shipped ones: every key false) and says why in one warning.
/// </summary>
public sealed class JsonRemoteConfig : IRemoteConfigService
{
    /// <summary>Remote configuration is a handful of switches; anything larger is not one.</summary>
    public const int MaxBytes = 64 * 1024;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private readonly TimeSpan _timeout;

    private readonly string? _url;
    private readonly Func<string?> _readFile;
    private volatile FrozenDictionary<string, bool> _active = FrozenDictionary<string, bool>.Empty;

    /// <param name="url">An http(s) address; null reads <paramref name="folder"/>'s <paramref name="fileName"/>.</param>
    public JsonRemoteConfig(string? url, DataFolder folder, string fileName, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _timeout = timeout ?? DefaultTimeout;
        _url = string.IsNullOrWhiteSpace(url) ? null : url;
        _readFile = () => folder.TryReadAllText(fileName);
    }

    /// <summary>Fetches completed so far, successful or not.</summary>
    public int Fetches => Volatile.Read(ref _fetches);

    private int _fetches;

    public Task FetchAndActivateAsync() => Task.Run(async () =>
    {
        try
        {
            var text = _url is null ? _readFile() : await Download(_url, _timeout).ConfigureAwait(false);
            if (text is null) return;
            if (Parse(text, out var problem) is { } values) _active = values;
            else Log.Warn(nameof(JsonRemoteConfig), problem + "; the active values are kept.");
        }
        finally
        {
            Interlocked.Increment(ref _fetches);
        }
    });

    public bool GetBoolean(string key) => _active.TryGetValue(key, out var value) && value;

    private static async Task<string?> Download(string url, TimeSpan timeout)
    {
        if (!UrlOpener.IsWebUrl(url, out var uri) || (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback))
        {
            Log.Warn(nameof(JsonRemoteConfig), "The remote configuration's address is not https (plain http is taken only from this machine); the active values are kept.");
            return null;
        }
        var request = HttpRequest.Get(url, timeout, maxBytes: MaxBytes);
        await request.Completion.ConfigureAwait(false);
        return request.Result == HttpResultKind.Success ? request.Text : null;
    }

    /// <summary>The Boolean keys of <paramref name="json"/> (a flat object; other values are ignored), or null with the reason.</summary>
    public static FrozenDictionary<string, bool>? Parse(string json, out string problem)
    {
        problem = "";
        if (json.Length > MaxBytes)
        {
            problem = $"the remote configuration is larger than {MaxBytes} characters";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 8, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the remote configuration is not a JSON object";
                return null;
            }
            var values = new Dictionary<string, bool>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) values[p.Name] = p.Value.GetBoolean();
            }
            return values.ToFrozenDictionary(StringComparer.Ordinal);
        }
        catch (JsonException e)
        {
            problem = $"the remote configuration is not valid JSON: {e.Message}";
            return null;
        }
    }
}
