using System.Globalization;
using System.Text;

namespace Cluckshot.Engine.Recording;

/// <summary>
/// Builds one JSON line at a time in a reused buffer and appends it to a stream, so writing a frame
/// allocates nothing: numbers are formatted straight into the buffer in their shortest round-trip
/// form, names come as ready UTF-8 bytes.
/// </summary>
internal sealed class LineWriter(Stream stream)
{
    private byte[] _buffer = new byte[4096];
    private int _length;

    public void Raw(ReadOnlySpan<byte> utf8)
    {
        Ensure(utf8.Length);
        utf8.CopyTo(_buffer.AsSpan(_length));
        _length += utf8.Length;
    }

    public void Raw(byte b)
    {
        Ensure(1);
        _buffer[_length++] = b;
    }

    public void Number(long value)
    {
        Ensure(24);
        value.TryFormat(_buffer.AsSpan(_length), out var n, default, CultureInfo.InvariantCulture);
        _length += n;
    }

    public void Number(double value)
    {
        Ensure(32);
        value.TryFormat(_buffer.AsSpan(_length), out var n, "R", CultureInfo.InvariantCulture);
        _length += n;
    }

    public void Number(float value)
    {
        Ensure(24);
        value.TryFormat(_buffer.AsSpan(_length), out var n, "R", CultureInfo.InvariantCulture);
        _length += n;
    }

    /// <summary>A quoted string of plain characters (control names, channel names, file names: no escapes needed).</summary>
    public void Quoted(ReadOnlySpan<byte> utf8)
    {
        Raw((byte)'"');
        Raw(utf8);
        Raw((byte)'"');
    }

    public void Quoted(string text)
    {
        Raw((byte)'"');
        Ensure(Encoding.UTF8.GetMaxByteCount(text.Length));
        foreach (var c in text)
        {
            if (c is '"' or '\\' or < ' ') throw new ArgumentException($"'{text}' needs escaping; names in a recording are plain.");
        }
        _length += Encoding.UTF8.GetBytes(text, _buffer.AsSpan(_length));
        Raw((byte)'"');
    }

    /// <summary>Ends the line and hands it to the stream.</summary>
    public void EndLine()
    {
        Raw((byte)'\n');
        stream.Write(_buffer, 0, _length);
        _length = 0;
    }

    private void Ensure(int more)
    {
        if (_length + more <= _buffer.Length) return;
        Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + more));
    }
}
