/*
 * Runs HttpRequest against the local server and checks how each outcome is sorted: success,
 * protocol error, data processing error or connection error. Failures are read from the request's
 * Result and Error, not caught as exceptions, so the tests await Completion through Done and then
 * look at the properties. The last test also checks which failures reach the log.
 */
using System.Text.Json;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Engine.Tests.Platform;

public sealed class HttpRequestTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private readonly LocalHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The 20 second limit is longer than the requests' own timeouts, so a request gets to report
    /// its timeout itself, and one that never completes fails the test instead of hanging it.
    /// </summary>
    private static async Task<HttpRequest> Done(HttpRequest request)
    {
        await request.Completion.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.True(request.IsDone);
        return request;
    }

    [Fact]
    public async Task A_good_answer_is_a_success_with_its_text_and_parsed_value()
    {
        // The server matches on the path alone, so the query changes nothing; the parser turns the
        // body into the number of games, 2.
        var request = await Done(HttpRequest.Get(_server.Url("/games.json?build=1"), Timeout,
            text => JsonDocument.Parse(text).RootElement.GetProperty("games").GetArrayLength()));
        Assert.Equal(HttpResultKind.Success, request.Result);
        Assert.Equal(200, request.StatusCode);
        Assert.Contains("uno", request.Text);
        Assert.Equal(2, request.Parsed);
        Assert.Null(request.Error);
    }

    [Theory]
    [InlineData("/missing", HttpResultKind.ProtocolError, 404)]
    [InlineData("/big", HttpResultKind.DataProcessingError, 200)]
    [InlineData("/binary", HttpResultKind.DataProcessingError, 200)]
    public async Task Bad_answers_are_sorted_by_kind(string path, HttpResultKind kind, int status)
    {
        // The cap of 1024 bytes stops "/big", which sends 65536. "/binary" sends only four, so it
        // fails for its content, and both keep status 200 because the server did answer.
        var request = await Done(HttpRequest.Get(_server.Url(path), Timeout, maxBytes: 1024));
        Assert.Equal(kind, request.Result);
        Assert.Equal(status, request.StatusCode);
        Assert.NotNull(request.Error);
    }

    [Fact]
    public async Task A_body_the_parser_rejects_is_a_data_processing_error()
    {
        // The body is a JSON object, so reading it as an array of numbers throws inside the
        // parser; the request must turn that into a result.
        var request = await Done(HttpRequest.Get(_server.Url("/games.json"), Timeout, text => JsonSerializer.Deserialize<int[]>(text)));
        Assert.Equal(HttpResultKind.DataProcessingError, request.Result);
        Assert.Null(request.Parsed);
    }

    [Fact]
    public async Task No_answer_in_time_refused_connections_and_other_schemes_are_connection_errors()
    {
        // The server waits five seconds before this answer, far beyond the 200 ms allowed.
        var slow = HttpRequest.Get(_server.Url("/slow"), TimeSpan.FromMilliseconds(200));
        var refused = HttpRequest.Get($"http://127.0.0.1:{LocalHttpServer.FreePort()}/x", Timeout);
        var file = HttpRequest.Get("file:///etc/passwd", Timeout);
        // An unsupported scheme is settled before Get returns, so this one needs no waiting.
        Assert.True(file.IsDone);
        foreach (var r in new[] { await Done(slow), await Done(refused), file })
        {
            Assert.Equal(HttpResultKind.ConnectionError, r.Result);
            Assert.Null(r.Text);
        }
        Assert.Contains("did not answer", slow.Error);
    }
    [Fact]
    public async Task A_caller_that_reports_failures_itself_gets_them_without_a_log_line_of_their_own()
    {
        var log = Diagnostics.RecordingLoggerProvider.Install();
        var quiet = await Done(HttpRequest.Get($"http://127.0.0.1:{LocalHttpServer.FreePort()}/x", Timeout, logFailures: false));
        var quietBig = await Done(HttpRequest.Get(_server.Url("/big"), Timeout, maxBytes: 1024, logFailures: false));
        Assert.Equal(HttpResultKind.ConnectionError, quiet.Result);
        Assert.Equal(HttpResultKind.DataProcessingError, quietBig.Result);
        Assert.NotNull(quiet.Error);
        // Has to come before the loud request below, which adds the one record expected at the
        // end.
        Assert.Empty(log.Records);
        var loud = await Done(HttpRequest.Get($"http://127.0.0.1:{LocalHttpServer.FreePort()}/x", Timeout));
        Assert.Equal(HttpResultKind.ConnectionError, loud.Result);
        Assert.Single(log.Records);
    }
}
