/*
 * Serves fixed answers to the HTTP tests from a background loop on a free loopback port. The
 * constructor starts listening and then the loop; ServeAsync accepts requests and hands each to
 * its own AnswerAsync task, which picks a body by path. Tests build addresses with Url and let
 * "/held" finish through Release. Dispose releases held answers, stops the listener and waits
 * briefly for the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cluckshot.Engine.Tests.Platform;

/// <summary>An HttpListener on 127.0.0.1 with canned answers; the only network the tests use.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Task _loop;

    public LocalHttpServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>Answers to "/held" wait for this.</summary>
    public TaskCompletionSource Release { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// Binding to port 0 makes the system choose an unused port. The probe is stopped before
    /// returning, so the caller can listen there, or connect and find nobody listening.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping or closing the listener makes the pending accept throw, and that is how
                // the loop normally ends.
                return;
            }
            // Not awaited, so a held or slow answer does not keep other requests waiting.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var path = context.Request.Url!.AbsolutePath;
            byte[] body;
            switch (path)
            {
                case "/games.json":
                    body = Encoding.UTF8.GetBytes("{\"games\":[\"uno\",\"dos\"]}");
                    break;
                case "/held":
                    await Release.Task;
                    body = Encoding.UTF8.GetBytes("late");
                    break;
                case "/slow":
                    await Task.Delay(5000);
                    body = Encoding.UTF8.GetBytes("too late");
                    break;
                case "/big":
                    body = new byte[64 * 1024];
                    // Plain letters are valid text, so this body can only be refused for its size.
                    Array.Fill(body, (byte)'x');
                    break;
                case "/binary":
                    // These bytes are not valid UTF-8, as 0xFF never occurs in it.
                    body = [0xFF, 0xFE, 0xC3, 0x28];
                    break;
                default:
                    response.StatusCode = 404;
                    body = Encoding.UTF8.GetBytes("not here");
                    break;
            }
            // The length goes into the headers, so it must be set before the first body byte is
            // written.
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client gave up (a timeout test); nothing to answer.
        }
    }

    public void Dispose()
    {
        // A test may already have set the result, and a second SetResult would throw.
        Release.TrySetResult();
        _listener.Stop();
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}
