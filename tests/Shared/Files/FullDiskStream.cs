namespace Tests.Shared.Files;

/// <summary>
/// A stream on a disk with only so many bytes of room: a write takes what fits and then fails
/// as a full disk does, leaving the part it took behind. Shortening the stream gives room back.
/// </summary>
public sealed class FullDiskStream : Stream
{
    public const int NoSpace = 28;

    private readonly Stream _inner;

    public FullDiskStream(Stream inner, long room)
    {
        _inner = inner;
        this.room = room;
    }

    public long room { get; set; }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        int fits = (int)Math.Min(room, buffer.Length);
        _inner.Write(buffer[..fits]);
        room -= fits;
        if (fits < buffer.Length) throw new IOException("No space left on device") { HResult = NoSpace };
    }

    public override void SetLength(long value)
    {
        room += Math.Max(0, _inner.Length - value);
        _inner.SetLength(value);
    }

    public override bool CanRead => _inner.CanRead;
    public override bool CanSeek => _inner.CanSeek;
    public override bool CanWrite => true;
    public override long Length => _inner.Length;

    public override long Position
    {
        get => _inner.Position;
        set => _inner.Position = value;
    }

    public override void Flush() => _inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => _inner.Read(buffer, offset, count);
    public override long Seek(long offset, SeekOrigin origin) => _inner.Seek(offset, origin);

    protected override void Dispose(bool disposing)
    {
        if (disposing) _inner.Dispose();
        base.Dispose(disposing);
    }
}
