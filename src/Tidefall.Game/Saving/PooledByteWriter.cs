using System.Buffers;

namespace Tidefall.Game.Saving;

/// <summary>
/// A growing byte buffer rented from the shared pool, with room kept free in front: a save is printed, enciphered
/// and given its length prefix in this one buffer.
/// </summary>
internal sealed class PooledByteWriter(int headroom) : IBufferWriter<byte>, IDisposable
{
    private byte[] _buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
    private int _end = headroom;

    public int Headroom { get; } = headroom;

    /// <summary>Bytes written after the headroom.</summary>
    public int WrittenCount => _end - Headroom;

    /// <summary>The whole buffer, headroom first; at least <paramref name="bodyLength"/> bytes after the headroom.</summary>
    public Span<byte> GetBuffer(int bodyLength)
    {
        Grow(Headroom + bodyLength);
        return _buffer;
    }

    public void Advance(int count) => _end += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Grow(_end + Math.Max(sizeHint, 1));
        return _buffer.AsMemory(_end);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Grow(_end + Math.Max(sizeHint, 1));
        return _buffer.AsSpan(_end);
    }

    public void Dispose() => ArrayPool<byte>.Shared.Return(_buffer);

    private void Grow(int size)
    {
        if (size <= _buffer.Length) return;
        var bigger = ArrayPool<byte>.Shared.Rent(Math.Max(size, _buffer.Length * 2));
        _buffer.AsSpan(0, _end).CopyTo(bigger);
        ArrayPool<byte>.Shared.Return(_buffer);
        _buffer = bigger;
    }
}
