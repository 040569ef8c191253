using System.Net;
using System.Text;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Sequences;

namespace Cluckshot.Engine.Platform;

/// <summary>
/// An HTTP GET that runs in the background and is polled from the main thread: a timed sequence does
/// <c>yield return request.WaitForCompletion;</c> (or <c>Wait.Until(() =&gt; request.IsDone)</c>) and
/// then reads <see cref="Result"/>. The fields are written before <see cref="IsDone"/> is set, so a
/// reader that sees it done sees the whole answer. Nothing is thrown to the game; failures are
/// logged (without the query string, which may carry identifiers).
/// </summary>
public sealed class HttpRequest
{
    /// <summary>Bodies larger than this are refused as a data-processing error.</summary>
    public const int DefaultMaxBytes = 4 * 1024 * 1024;

    /// <summary>How long <see cref="Get(string)"/> waits for a whole answer.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private volatile bool _isDone;
    private WaitUntil? _wait;

    private readonly bool _logFailures;

    private HttpRequest(string url, bool logFailures)
    {
        Url = url;
        _logFailures = logFailures;
    }

    public string Url { get; }
    public bool IsDone => _isDone;
    public HttpResultKind Result { get; private set; } = HttpResultKind.InProgress;

    /// <summary>HTTP status of the answer; 0 when none came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body decoded as UTF-8 (set on success, and on a protocol error when the server sent text).</summary>
    public string? Text { get; private set; }

    /// <summary>What the optional parser made of the body.</summary>
    public object? Parsed { get; private set; }

    /// <summary>A short description of what went wrong; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>Completes with the request (for async callers; the game polls <see cref="IsDone"/> instead).</summary>
    public Task Completion { get; private set; } = Task.CompletedTask;

    /// <summary>A wait for a timed sequence that resumes once the request is done (created once per request).</summary>
    public WaitUntil WaitForCompletion => _wait ??= new WaitUntil(() => _isDone);

    /// <summary>Starts a GET of <paramref name="url"/> with <see cref="DefaultTimeout"/>.</summary>
    public static HttpRequest Get(string url) => Get(url, DefaultTimeout);

    /// <summary>
    /// Starts a GET of <paramref name="url"/> (http or https only) that gives up after <paramref name="timeout"/>.
    /// <paramref name="parse"/>, when given, turns the body text into <see cref="Parsed"/> on a worker thread;
    /// if it throws, the result is a data-processing error. A caller that reports failures in its own
    /// words (one line that also says what it does instead) passes <paramref name="logFailures"/> false.
    /// </summary>
    public static HttpRequest Get(string url, TimeSpan timeout, Func<string, object?>? parse = null, int maxBytes = DefaultMaxBytes, bool logFailures = true)
    {
        var request = new HttpRequest(url, logFailures);
        if (!UrlOpener.IsWebUrl(url, out var uri))
        {
            request.Finish(HttpResultKind.ConnectionError, 0, null, null, "Not an absolute http or https URL.");
            request.Warn("Refused a request to a URL that is not http or https.");
            return request;
        }
        request.Completion = Task.Run(() => request.RunAsync(uri, timeout, parse, maxBytes));
        return request;
    }

    private async Task RunAsync(Uri uri, TimeSpan timeout, Func<string, object?>? parse, int maxBytes)
    {
        var shown = uri.GetLeftPart(UriPartial.Path);
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            var body = await ReadLimitedAsync(response.Content, maxBytes, cts.Token).ConfigureAwait(false);
            if (body is null)
            {
                Fail(HttpResultKind.DataProcessingError, status, $"The answer of {shown} is larger than {maxBytes} bytes.");
                return;
            }
            string text;
            try
            {
                text = StrictUtf8.GetString(body);
            }
            catch (DecoderFallbackException)
            {
                Fail(HttpResultKind.DataProcessingError, status, $"The answer of {shown} is not UTF-8 text.");
                return;
            }
            if (!response.IsSuccessStatusCode)
            {
                Finish(HttpResultKind.ProtocolError, status, text, null, $"{shown} answered {status} {response.ReasonPhrase}.");
                Warn(Error!);
                return;
            }
            object? parsed = null;
            if (parse is not null)
            {
                try
                {
                    parsed = parse(text);
                }
                catch (Exception e)
                {
                    Finish(HttpResultKind.DataProcessingError, status, text, null, $"The answer of {shown} could not be read: {e.Message}");
                    Warn(Error!);
                    return;
                }
            }
            Finish(HttpResultKind.Success, status, text, parsed, null);
        }
        catch (OperationCanceledException)
        {
            Fail(HttpResultKind.ConnectionError, 0, $"{shown} did not answer within {timeout.TotalSeconds:0.##} s.");
        }
        catch (HttpRequestException e)
        {
            Fail(HttpResultKind.ConnectionError, e.StatusCode is { } code ? (int)code : 0, $"{shown} could not be reached: {e.Message}");
        }
        catch (Exception e) when (e is IOException or WebException or InvalidOperationException)
        {
            Fail(HttpResultKind.ConnectionError, 0, $"{shown} failed: {e.Message}");
        }
    }

    private static async Task<byte[]?> ReadLimitedAsync(HttpContent content, int maxBytes, CancellationToken token)
    {
        if (content.Headers.ContentLength > maxBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private void Fail(HttpResultKind kind, int status, string error)
    {
        Finish(kind, status, null, null, error);
        Warn(error);
    }

    private void Warn(string message)
    {
        if (_logFailures) Log.Warn(nameof(HttpRequest), message);
    }

    private void Finish(HttpResultKind kind, int status, string? text, object? parsed, string? error)
    {
        StatusCode = status;
        Text = text;
        Parsed = parsed;
        Error = error;
        Result = kind;
        _isDone = true;
    }
}
