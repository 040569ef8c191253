using BenchmarkDotNet.Attributes;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Bench;

/// <summary>
/// Saving and loading the game state: the whole save point (encode, write a temporary file, flush it
/// to the disk, rename it over the old one) and the whole load (read, decode, validate, copy into the
/// fields), plus the in-memory codec alone, to tell the disk's share from ours.
/// </summary>
[MemoryDiagnoser]
public class SaveLoadBenchmark
{
    private HeadlessHost _host = null!;
    private EstadoJuego _state = null!;
    private string _folder = null!;
    private byte[] _bytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "cluckshot-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        SaveLocation.DataFolder = _folder;
        EstadoJuego.estadoJuego = null;
        _host = new HeadlessHost();
        _state = new GameObject("EstadoJuego").AddComponent<EstadoJuego>();
        _state.coinsActual = 123456;
        _state.eggWarmersTimes = [DateTime.Now, DateTime.UtcNow, default];
        _state.Guardar();
        _bytes = File.ReadAllBytes(_state.rutaArchivo);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        EstadoJuego.estadoJuego = null;
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "Guardar (file, flushed to disk)")]
    public void Guardar() => _state.Guardar();

    [Benchmark(Description = "Cargar (file)")]
    public void Cargar() => _state.Cargar();

    [Benchmark(Description = "encode only")]
    public byte[] Encode() => NrbfSaveWriter.Write(EstadoJuego.DatosAGuardar.Table.Read(_state));

    [Benchmark(Description = "decode and validate only")]
    public SaveRecord Decode() => NrbfSaveReader.Read(_bytes, SaveSchema.GameState);
}
