/*
 * Checks how the notification bus registers observers, delivers posts and copes with changes made
 * while a post is running. Handlers write to a shared journal, so its contents show both who was
 * called and in what order. A headless host supplies the world for game objects and frames, and a
 * recording logger captures the messages the bus logs. The bus is created on first use, so the
 * constructor and Dispose clear the singletons to keep one test's bus out of the next.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Game.Tests.Managers;

public sealed class NotificationCenterTests : IDisposable
{
    private const string NotFound = "Notify list not found in PostNotification.";
    private readonly HeadlessHost _host;
    private readonly RecordingLoggerProvider _log;
    private readonly List<string> _journal = new();

    public NotificationCenterTests()
    {
        // Comes before the host is built, so no bus from an earlier test is found in the new
        // world.
        SaveTestScope.ClearSingletons();
        _log = RecordingLoggerProvider.Install();
        _host = new HeadlessHost();
    }

    /// <summary>
    /// Takes down the host first, then the static state that other tests would otherwise inherit:
    /// singletons and log factory.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        SaveTestScope.ClearSingletons();
        Log.Factory = null!;
    }

    /// <summary>
    /// Creates the bus if there is none, so a test about its absence must not touch this property
    /// first.
    /// </summary>
    private static NotificationCenter Bus => NotificationCenter.DefaultCenter(true)!;

    /// <summary>
    /// Filters the records anew on each use, so it also shows messages logged since the last look.
    /// </summary>
    private IEnumerable<string> Infos => _log.Records.Where(r => r.Level == LogLevel.Information).Select(r => r.Message);

    /// <summary>An observer that notes each call in the journal.</summary>
    private Probe Observer(string id, params string[] names)
    {
        var probe = new GameObject(id).AddComponent<Probe>();
        // The entry joins id and name, such as "b:ChoqueEnAgua", so one observer can listen to
        // several names and still be told apart.
        foreach (var name in names) Bus.AddObserver(probe, name, n => _journal.Add($"{id}:{n.name}"));
        return probe;
    }

    [Fact]
    public void Registering_twice_still_means_one_call_per_post_and_observers_run_in_registration_order()
    {
        // b registers before a, so alphabetical order could not pass for registration order.
        var b = Observer("b", "ChoqueEnAgua");
        Observer("a", "ChoqueEnAgua");
        Bus.AddObserver(b, NotificationNames.ChoqueEnAgua, n => _journal.Add($"b:{n.name}"));
        // Registering again, even without a callback, neither adds a second call nor moves b
        // behind a.
        Bus.AddObserver(b, NotificationNames.ChoqueEnAgua);

        Bus.PostNotification(b, NotificationNames.ChoqueEnAgua);

        Assert.Equal(new[] { "b:ChoqueEnAgua", "a:ChoqueEnAgua" }, _journal);
        Assert.Equal(2, Bus.ObserverCount("ChoqueEnAgua"));
    }

    /// <summary>
    /// The first post runs "first" and "second"; "late" joined during it and has to wait. The
    /// second post runs "second" and then "late", because "first" removed itself and "late" was
    /// added at the end.
    /// </summary>
    [Fact]
    public void Changes_made_by_a_handler_during_a_post_count_from_the_next_post()
    {
        var late = new GameObject("late").AddComponent<Probe>();
        var first = new GameObject("first").AddComponent<Probe>();
        Bus.AddObserver(first, "X", () =>
        {
            _journal.Add("first");
            Bus.RemoveObserver(first, "X");
            Bus.AddObserver(late, "X", () => _journal.Add("late"));
        });
        Observer("second", "X");

        Bus.PostNotification(null, "X");
        Assert.Equal(new[] { "first", "second:X" }, _journal);

        _journal.Clear();
        Bus.PostNotification(null, "X");
        Assert.Equal(new[] { "second:X", "late" }, _journal);
    }

    /// <summary>
    /// Removal differs from destruction: the removed observer still gets the running post and is
    /// missing only from the next, which gives first, second, first.
    /// </summary>
    [Fact]
    public void A_handler_that_unregisters_a_later_observer_does_not_change_the_current_pass()
    {
        var second = new GameObject("second").AddComponent<Probe>();
        var first = new GameObject("first").AddComponent<Probe>();
        Bus.AddObserver(first, "X", () => { _journal.Add("first"); Bus.RemoveObserver(second, "X"); });
        Bus.AddObserver(second, "X", () => _journal.Add("second"));

        Bus.PostNotification(null, "X");
        Bus.PostNotification(null, "X");

        Assert.Equal(new[] { "first", "second", "first" }, _journal);
    }

    /// <summary>
    /// Delivery is nested, not queued. The first handler posts Inner, which reaches x and y before
    /// x gets Outer, so x sees Inner first.
    /// </summary>
    [Fact]
    public void A_post_from_a_handler_is_delivered_completely_before_the_outer_pass_goes_on()
    {
        var outer = new GameObject("outer").AddComponent<Probe>();
        Bus.AddObserver(outer, "Outer", () => { _journal.Add("outer1"); Bus.PostNotification(outer, "Inner"); });
        Observer("x", "Outer", "Inner");
        Observer("y", "Inner");

        Bus.PostNotification(outer, "Outer");

        Assert.Equal(new[] { "outer1", "x:Inner", "y:Inner", "x:Outer" }, _journal);
    }

    [Fact]
    public void Removing_the_last_observer_removes_the_name_and_a_post_then_logs_that_no_list_exists()
    {
        var a = Observer("a", "RefreshCoins");

        Bus.RemoveObserver(a, NotificationNames.RefreshCoins);
        // Removing again, or from an unknown name, must be silent; the empty log below confirms it
        // before the post adds its message.
        Bus.RemoveObserver(a, NotificationNames.RefreshCoins);
        Bus.RemoveObserver(a, "NeverRegistered");
        Assert.Empty(Infos);
        Bus.PostNotification(a, NotificationNames.RefreshCoins);

        // Null means that the name has no list, which is different from a count of zero.
        Assert.Null(Bus.ObserverCount("RefreshCoins"));
        Assert.Equal(new[] { NotFound }, Infos);
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_destroyed_observer_that_did_not_unregister_is_skipped_and_dropped()
    {
        var gone = Observer("gone", "ChoqueEnVaca");
        Observer("kept", "ChoqueEnVaca");
        GameObject.Destroy(gone.GameObject);
        // Lets the destruction run its course before the post.
        _host.Step();

        Bus.PostNotification(null, NotificationNames.ChoqueEnVaca);

        Assert.Equal(new[] { "kept:ChoqueEnVaca" }, _journal);
        // The post also cleared the dead entry from the list, so only "kept" is counted.
        Assert.Equal(1, Bus.ObserverCount("ChoqueEnVaca"));
    }

    /// <summary>
    /// No frame passes between the destruction and the victim's turn, so the bus has to check that
    /// an observer is alive just before calling it, not only when the pass starts.
    /// </summary>
    [Fact]
    public void An_observer_destroyed_during_the_pass_before_its_turn_is_not_called()
    {
        var victim = new GameObject("victim").AddComponent<Probe>();
        var killer = new GameObject("killer").AddComponent<Probe>();
        Bus.AddObserver(killer, "Boom", () => { _journal.Add("killer"); GameObject.Destroy(victim.GameObject); });
        Bus.AddObserver(victim, "Boom", () => _journal.Add("victim"));

        Bus.PostNotification(null, "Boom");

        Assert.Equal(new[] { "killer" }, _journal);
        Assert.Equal(1, Bus.ObserverCount("Boom"));
    }

    [Fact]
    public void A_reward_request_carries_its_reward_name_as_data()
    {
        // Stays null if the handler does not run, in which case the checks below fail.
        Notification? received = null;
        var ads = new GameObject("RewardedVideo").AddComponent<Probe>();
        Bus.AddObserver(ads, NotificationNames.RewardRequest, n => received = n);
        var sender = new GameObject("QuestsController").AddComponent<Probe>();

        Bus.PostNotification(sender, NotificationNames.RewardRequest, "SkipQuest2");

        Assert.Equal("SkipQuest2", received!.data);
        Assert.Equal(("RewardRequest", sender), (received.name, received.sender));
    }

    /// <summary>
    /// Only the first Switchboard registers, yet both on that object receive the post once. The
    /// Probe components do not implement INotificationObserver, so they are passed over without a
    /// log message.
    /// </summary>
    [Fact]
    public void Without_a_callback_every_notification_observer_component_of_the_object_gets_the_post()
    {
        var go = new GameObject("screen");
        var first = go.AddComponent<Switchboard>();
        var second = go.AddComponent<Switchboard>();
        go.AddComponent<Probe>();
        var plain = new GameObject("plain").AddComponent<Probe>();
        Bus.AddObserver(first, NotificationNames.FinHuevoSorpresa);
        Bus.AddObserver(plain, NotificationNames.FinHuevoSorpresa, sender: first);

        Bus.PostNotification(plain, NotificationNames.FinHuevoSorpresa);

        Assert.Equal(new[] { "FinHuevoSorpresa" }, first.Received);
        Assert.Equal(new[] { "FinHuevoSorpresa" }, second.Received);
        Assert.Empty(Infos);
    }

    /// <summary>
    /// Null and the empty string count alike as no name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_name_is_logged_and_ignored(string? name)
    {
        var a = new GameObject("a").AddComponent<Probe>();

        Bus.AddObserver(a, name, () => _journal.Add("called"));
        Bus.PostNotification(a, name);
        // The overload that takes a finished notification must make the same name check, hence the
        // second post message in the expected list.
        Bus.PostNotification(new Notification(a, name, "data"));

        Assert.Equal(new[]
        {
            "Null name specified for notification in AddObserver.",
            "Null name sent to PostNotification.",
            "Null name sent to PostNotification.",
        }, Infos);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Asking_without_creating_before_any_use_creates_nothing_and_the_bus_then_outlives_scene_loads()
    {
        // These two checks come before the bus is first created; asking with false must not create
        // it.
        Assert.Null(NotificationCenter.DefaultCenter(false));
        Assert.Null(GameObject.Find(NotificationCenter.ObjectName));

        var bus = NotificationCenter.DefaultCenter(true)!;
        var observer = Observer("persistent observer", "InicioPartida");
        // The observer has to survive the scene load too, or the last post would have nobody to
        // reach.
        GameObject.DontDestroyOnLoad(observer.GameObject);
        _host.World.Scenes.Register(new EmptyScene());
        _host.World.Scenes.LoadScene(EmptyScene.SceneName);
        _host.Step(2);

        Assert.Same(bus, NotificationCenter.DefaultCenter(false));
        Assert.Same(bus, NotificationCenter.DefaultCenter(true));
        Assert.Equal(NotificationCenter.ObjectName, bus.GameObject.Name);
        Assert.Same(_host.World.Scenes.Persistent, bus.GameObject.Scene);
        bus.PostNotification(null, NotificationNames.InicioPartida);
        Assert.Equal(new[] { "persistent observer:InicioPartida" }, _journal);
    }

    /// <summary>
    /// Has no behaviour of its own and serves only as a live or destroyed owner for callbacks.
    /// </summary>
    private sealed class Probe : Component;

    /// <summary>
    /// Implements the observer interface, so it can be reached without a callback and keeps the
    /// names it was given.
    /// </summary>
    private sealed class Switchboard : Component, INotificationObserver
    {
        public List<string> Received { get; } = new();
        public void OnNotification(Notification notification) => Received.Add(notification.name!);
    }

    /// <summary>
    /// An empty scene, so a load replaces the current one without adding objects.
    /// </summary>
    private sealed class EmptyScene : SceneDefinition
    {
        public const string SceneName = "EmptyScene";
        public override string Name => SceneName;
        public override void Build(Scene scene) { }
    }
}
