/*
 * Checks that a game sequence can yield on an HTTP request and carry on once it has ended. The
 * local server holds its answer until the test releases it, so the frames before and after
 * completion are told apart without relying on timing.
 */
using System.Collections;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Engine.Tests.Platform;

public sealed class HttpRequestSequenceTests : IDisposable
{
    private readonly LocalHttpServer _server = new();

    public void Dispose() => _server.Dispose();

    private sealed class Fetcher : Component
    {
        /// <summary>
        /// Stays null until the sequence has resumed past its yield, which is how the test sees
        /// whether it is still waiting.
        /// </summary>
        public HttpResultKind? Seen { get; private set; }

        public IEnumerator Fetch(HttpRequest request)
        {
            yield return request.WaitForCompletion;
            Seen = request.Result;
        }
    }

    [Fact]
    public async Task A_sequence_waits_for_the_request_and_resumes_on_the_frame_after_it_completes()
    {
        using var host = new HeadlessHost();
        var fetcher = new GameObject("fetcher").AddComponent<Fetcher>();
        var request = HttpRequest.Get(_server.Url("/held"), TimeSpan.FromSeconds(20));
        fetcher.StartSequence(fetcher.Fetch(request));
        host.Step(5);
        Assert.False(request.IsDone);
        Assert.Null(fetcher.Seen);

        _server.Release.SetResult();
        // Completion arrives outside the frame loop, so it is awaited first; the single step after
        // it then has a finished request to resume on.
        await request.Completion.WaitAsync(TimeSpan.FromSeconds(20));
        host.Step();
        Assert.Equal(HttpResultKind.Success, fetcher.Seen);
        Assert.Equal("late", request.Text);
    }
}
