using System.Buffers.Binary;
using System.Numerics;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Game.Replay;

/// <summary>
/// The best flight's path: the chicken's position and rotation at every fixed step from the shot to
/// rest, kept in <see cref="FileName"/> in the data folder (never in the save files). Compact: a
/// magic, a count, then per step two floats and the angle in 1/65536 of a turn (10 bytes a step,
/// about 30 KB for a minute of flight).
/// </summary>
public sealed class GhostPath
{
    public const string FileName = "ghost.bin";

    /// <summary>Longer flights keep their first ten minutes of steps.</summary>
    public const int MaxSteps = 50 * 600;

    private static ReadOnlySpan<byte> Magic => "CKG1"u8;
    private const int StepBytes = 10;

    private readonly List<(Vector2 Position, float Degrees)> _steps;

    public GhostPath(int capacity = 0) => _steps = new(capacity);

    public int Count => _steps.Count;

    /// <summary>The distance of the flight this path is the best of (metres, as booked).</summary>
    public float Distance { get; set; }

    public (Vector2 Position, float Degrees) this[int step] => _steps[step];

    public void Add(Vector2 position, float degrees)
    {
        if (_steps.Count < MaxSteps) _steps.Add((position, degrees));
    }

    public void Clear() => _steps.Clear();

    public byte[] ToBytes()
    {
        var bytes = new byte[Magic.Length + 8 + _steps.Count * StepBytes];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), _steps.Count);
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(8), Distance);
        var at = 12;
        foreach (var (p, deg) in _steps)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(at), p.X);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(at + 4), p.Y);
            var turn = deg / 360f;
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(at + 8), (ushort)(int)MathF.Round((turn - MathF.Floor(turn)) * 65536f));
            at += StepBytes;
        }
        return bytes;
    }

    /// <summary>The path in <paramref name="bytes"/>, or null when they are not one (too short, another magic, a count that does not fit).</summary>
    public static GhostPath? FromBytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual(Magic)) return null;
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        if (count < 0 || count > MaxSteps || bytes.Length != 12 + count * StepBytes) return null;
        var distance = BinaryPrimitives.ReadSingleLittleEndian(bytes[8..]);
        var path = new GhostPath(count) { Distance = float.IsFinite(distance) ? distance : 0f };
        for (var i = 0; i < count; i++)
        {
            var s = bytes.Slice(12 + i * StepBytes, StepBytes);
            var p = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(s), BinaryPrimitives.ReadSingleLittleEndian(s[4..]));
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return null;
            path._steps.Add((p, BinaryPrimitives.ReadUInt16LittleEndian(s[8..]) * (360f / 65536f)));
        }
        return path;
    }

    /// <summary>The best flight's path in <paramref name="folder"/>; null when there is none, or (after a warning) when the file is damaged.</summary>
    public static GhostPath? Load(DataFolder folder)
    {
        if (folder.TryReadAllBytes(FileName, cap: 12 + (long)MaxSteps * StepBytes) is not { } bytes) return null;
        var path = FromBytes(bytes);
        if (path is null) Log.Warn(nameof(GhostPath), $"{FileName} is not a flight's path; no ghost until the next best flight replaces it.");
        return path;
    }

    public bool Save(DataFolder folder) => folder.TryWriteAllBytes(FileName, ToBytes());
}
