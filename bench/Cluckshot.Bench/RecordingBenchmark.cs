using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Recording;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Bench;

/// <summary>
/// What recording a run costs: one frame of the game scene in cruise, with input changing every frame
/// (a key pressed and let go, the pointer moving), with and without an <see cref="InputRecorder"/>
/// writing it to a file. The recorded frame must allocate nothing more than the plain one, and take
/// under 2 % longer.
/// </summary>
[MemoryDiagnoser]
public class RecordingBenchmark
{
    [Params(false, true)]
    public bool Recording { get; set; }

    private HeadlessHost _host = null!;
    private CtrlChicken _chicken = null!;
    private InputRecorder? _recorder;
    private string _folder = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        EstadoJuego.estadoJuego = null;
        _folder = Path.Combine(Path.GetTempPath(), "cluckshot-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        SaveLocation.DataFolder = _folder;
        _host = new HeadlessHost { DrawFrames = false };
        if (Recording)
        {
            _recorder = new InputRecorder(Path.Combine(_folder, "bench.jsonl"), new RecordingHeader { Version = "bench", LocalStart = DateTime.Now });
            _host.Tap = _recorder;
        }
        _host.World.Scenes.Register(new GameScene());
        new GameObject("EstadoJuego").AddComponent<EstadoJuego>();
        _host.World.Scenes.LoadScene(SceneNames.GameScene);
        _host.Step(2);
        var game = _host.World.FindFirst<GameCtrl>()!;
        _chicken = _host.World.FindFirst<CtrlChicken>()!;
        game.fijaAngulo();
        _host.Step(5);
        game.fijaPower();
        while (!game.jugando) _host.Step();
        // Held level by code so no landing ends the flight however long the run.
        _chicken.chickenRigid!.BodyType = RigidbodyType2D.Kinematic;
        _chicken.Transform.Position = new Vector2(20f, 5f);
        _chicken.chickenRigid.Velocity = new Vector2(15f, 0f);
        // Long enough for the flight's ghost path to reach its cap (it stops growing there), so what is
        // measured is the frame and the recording, not the path's list doubling.
        for (var i = 0; i < 40_000; i++) Frame();
    }

    [Benchmark(Description = "one frame in cruise, input changing")]
    public void Frame()
    {
        if (_chicken.Transform.Position.X > 3000f) _chicken.Transform.Position = new Vector2(20f, 5f);
        // Something to write every frame: a key goes down or up, the pointer moves.
        _frame++;
        if (_frame % 2 == 0) _host.Input.Hold(Key.T);
        else _host.Input.Release(Key.T);
        _host.Input.MovePointer(new Vector2(_frame % 1920, 540));
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _recorder?.Finish(new Dictionary<string, string?>());
        SaveLocation.DataFolder = null;
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
