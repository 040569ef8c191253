using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cluckshot.Game.Tests.Services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1, started by a test, answering every GET the way <see cref="Answer"/>
/// says: a body, an error status, an endless wait, a connection reset or an answer far too large.
/// Raw sockets, so the failures are real ones on the wire and not an imitation inside the client.
/// </summary>
public sealed class PromoServer : IDisposable
{
    public enum Kind { Body, ServerError, NeverAnswers, Reset, Huge }

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private int _requests;

    public PromoServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>The host to configure: plain http is accepted for loopback.</summary>
    public string Origin => $"http://127.0.0.1:{Port}";

    public Kind Answer { get; set; } = Kind.Body;
    public string Body { get; set; } = "{}";

    /// <summary>The paths asked for, in order.</summary>
    public List<string> Paths { get; } = new();

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>A port nothing listens on (a refused connection).</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await _listener.AcceptSocketAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(socket));
        }
    }

    private async Task AnswerAsync(Socket socket)
    {
        try
        {
            using var stream = new NetworkStream(socket, ownsSocket: true);
            var head = await ReadHeadAsync(stream);
            var path = head.Split(' ') is [_, var p, ..] ? p : "";
            lock (Paths) Paths.Add(path);
            Interlocked.Increment(ref _requests);
            switch (Answer)
            {
                case Kind.Body:
                    await WriteAsync(stream, 200, "OK", Encoding.UTF8.GetBytes(Body));
                    break;
                case Kind.ServerError:
                    await WriteAsync(stream, 500, "Internal Server Error", Encoding.UTF8.GetBytes("{\"error\":\"down\"}"));
                    break;
                case Kind.NeverAnswers:
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    break;
                case Kind.Reset:
                    socket.LingerState = new LingerOption(true, 0);
                    socket.Close();
                    break;
                case Kind.Huge:
                    // No length announced: the client has to notice the size itself while reading.
                    var chunk = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n["), _stop.Token);
                    for (var i = 0; i < 64; i++) await stream.WriteAsync(chunk, _stop.Token);
                    break;
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The client went away (it gave up, or was told to): nothing more to say.
        }
    }

    private static async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var buffer = new byte[8192];
        var total = 0;
        while (total < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(total));
            if (read == 0) break;
            total += read;
            if (Encoding.ASCII.GetString(buffer, 0, total).Contains("\r\n\r\n", StringComparison.Ordinal)) break;
        }
        return Encoding.ASCII.GetString(buffer, 0, total);
    }

    private async Task WriteAsync(NetworkStream stream, int status, string reason, byte[] body)
    {
        var head = $"HTTP/1.1 {status} {reason}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
        await stream.WriteAsync(body, _stop.Token);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        _stop.Dispose();
    }
}
