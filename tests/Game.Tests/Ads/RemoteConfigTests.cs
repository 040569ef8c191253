/*
 * Checks where JsonRemoteConfig takes its values from and what it keeps when a source fails. With
 * no address it reads a file in the data folder; with one it fetches over HTTP, which is played
 * here by a small server on the loopback interface. The tests fetch first and then read the
 * interstitial flag and the warnings collected by the save scope.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Services.Ads;

namespace Cluckshot.Game.Tests.Ads;

public class RemoteConfigTests
{
    private const string Key = RewardedVideo.RemoteConfigUseHighValueInterstitialKey;

    /// <summary>
    /// The third row is valid JSON with a string where a boolean belongs, so the flag reads false
    /// without a warning. An array at the top level or broken JSON gives false as well, but with
    /// one warning.
    /// </summary>
    [Theory]
    [InlineData("{\"use_high_value_interstitial\": true}", true, 0)]
    [InlineData("{\"use_high_value_interstitial\": false, \"other\": 3}", false, 0)]
    [InlineData("{\"use_high_value_interstitial\": \"yes\"}", false, 0)]
    [InlineData("[true]", false, 1)]
    [InlineData("{not json", false, 1)]
    public async Task The_file_in_the_data_folder_is_read_and_a_bad_one_keeps_the_shipped_values(string json, bool expected, int warnings)
    {
        using var scope = new SaveTestScope();
        File.WriteAllText(Path.Combine(scope.Folder, "remote-config.json"), json);
        var config = new JsonRemoteConfig(null, new DataFolder(scope.Folder), "remote-config.json");
        await config.FetchAndActivateAsync();
        Assert.Equal(expected, config.GetBoolean(Key));
        Assert.Equal(warnings, scope.Warnings.Count);
    }

    [Fact]
    public async Task A_fetch_over_http_from_this_machine_activates_its_values_and_a_failing_one_keeps_them()
    {
        using var scope = new SaveTestScope();
        // Port 0 lets the system pick a free port, which is read back below, so parallel runs
        // don't collide.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var answers = new Queue<string>(["HTTP/1.1 200 OK", "HTTP/1.1 500 Internal Server Error"]);
        // A thread of its own: the test pool may be busy with every other test class.
        var server = new Thread(() =>
        {
            // One connection for each of the two fetches: the first is answered with 200, the
            // second with 500.
            for (var i = 0; i < 2; i++)
            {
                using var client = listener.AcceptTcpClient();
                using var stream = client.GetStream();
                var buffer = new byte[4096];
                _ = stream.Read(buffer);
                var body = "{\"use_high_value_interstitial\": true}";
                // Closing the connection makes the second fetch open a new one, which the loop
                // needs to accept. The body is plain ASCII, so its length in characters is also
                // its length in bytes.
                var head = $"{answers.Dequeue()}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                stream.Write(Encoding.ASCII.GetBytes(head + body));
            }
        });
        server.Start();
        var config = new JsonRemoteConfig($"http://127.0.0.1:{port}/config.json", new DataFolder(scope.Folder), "unused.json", TimeSpan.FromSeconds(60));
        await config.FetchAndActivateAsync();
        Assert.True(config.GetBoolean(Key));
        // The 500 answer must neither throw nor clear the flag that the first fetch set.
        await config.FetchAndActivateAsync();
        Assert.True(config.GetBoolean(Key));
        // The thread ends after two answers, so a successful join proves that both fetches reached
        // the server.
        Assert.True(server.Join(TimeSpan.FromSeconds(60)));
        listener.Stop();
    }

    [Fact]
    public async Task Plain_http_to_another_host_is_refused_without_a_request()
    {
        using var scope = new SaveTestScope();
        // Plain HTTP was accepted for the loopback address above; for another host it leaves the
        // flag at false and gives one warning.
        var config = new JsonRemoteConfig("http://config.example/remote.json", new DataFolder(scope.Folder), "unused.json");
        await config.FetchAndActivateAsync();
        Assert.False(config.GetBoolean(Key));
        Assert.Single(scope.Warnings);
    }
}
