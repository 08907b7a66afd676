using System.Buffers;
using System.Globalization;

namespace Client.Foundation;

/// <summary>
/// Builds a short text in a caller-provided stack buffer (growing into a pooled array when needed),
/// so that a formatter allocates only the string it returns.
/// </summary>
internal ref struct TextBuilder
{
    private Span<char> _buffer;
    private char[]? _rented;
    private int _length;

    public TextBuilder(Span<char> initialBuffer)
    {
        _buffer = initialBuffer;
        _rented = null;
        _length = 0;
    }

    public readonly int Length => _length;

    public readonly ReadOnlySpan<char> Written => _buffer[.._length];

    public void Append(char value)
    {
        Reserve(1);
        _buffer[_length++] = value;
    }

    public void Append(ReadOnlySpan<char> value)
    {
        Reserve(value.Length);
        value.CopyTo(_buffer[_length..]);
        _length += value.Length;
    }

    public void Append(long value)
    {
        int written;
        while (!value.TryFormat(_buffer[_length..], out written, default, CultureInfo.InvariantCulture))
            Reserve(_buffer.Length - _length + 1);
        _length += written;
    }

    /// <summary>A number with a "0" in front when it is 9 or less.</summary>
    public void AppendTwoDigits(long value)
    {
        if (value <= 9)
            Append('0');
        Append(value);
    }

    /// <summary>A single-precision number in the short form: 7 significant digits, no trailing zeros.</summary>
    public void AppendShort(float value)
    {
        int written;
        while (!value.TryFormat(_buffer[_length..], out written, "G7", CultureInfo.InvariantCulture))
            Reserve(_buffer.Length - _length + 1);
        _length += written;
    }

    /// <summary>A double-precision number in the short form: 15 significant digits, no trailing zeros.</summary>
    public void AppendShort(double value)
    {
        int written;
        while (!value.TryFormat(_buffer[_length..], out written, "G15", CultureInfo.InvariantCulture))
            Reserve(_buffer.Length - _length + 1);
        _length += written;
    }

    public void AppendFormatted(float value, string format)
    {
        int written;
        while (!value.TryFormat(_buffer[_length..], out written, format, CultureInfo.InvariantCulture))
            Reserve(_buffer.Length - _length + 1);
        _length += written;
    }

    /// <summary>Keeps only the first <paramref name="length"/> characters.</summary>
    public void Truncate(int length)
    {
        if (length < _length)
            _length = Math.Max(0, length);
    }

    /// <summary>The text, and the pooled array (if any) goes back.</summary>
    public override string ToString()
    {
        string text = new(_buffer[.._length]);
        Dispose();
        return text;
    }

    public void Dispose()
    {
        var rented = _rented;
        _rented = null;
        _buffer = default;
        _length = 0;
        if (rented != null)
            ArrayPool<char>.Shared.Return(rented);
    }

    private void Reserve(int extra)
    {
        if (_length + extra <= _buffer.Length)
            return;
        var grown = ArrayPool<char>.Shared.Rent(Math.Max(_buffer.Length * 2, _length + extra));
        _buffer[.._length].CopyTo(grown);
        if (_rented != null)
            ArrayPool<char>.Shared.Return(_rented);
        _rented = grown;
        _buffer = grown;
    }
}
