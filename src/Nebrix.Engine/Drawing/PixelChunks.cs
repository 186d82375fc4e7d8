namespace Nebrix.Engine;

/// <summary>
/// The packed pixels of a PNG, read in place from the chunks that hold them, so that a picture being decoded is not also
/// held twice.
/// </summary>
internal sealed class PixelChunks(byte[] file, List<Range> chunks) : Stream
{
    private int chunk, offset;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int start, int count) => Read(buffer.AsSpan(start, count));

    public override int Read(Span<byte> buffer)
    {
        for (; chunk < chunks.Count; (chunk, offset) = (chunk + 1, 0))
        {
            var left = file.AsSpan(chunks[chunk])[offset..];
            if (left.IsEmpty) continue;
            var taken = Math.Min(left.Length, buffer.Length);
            left[..taken].CopyTo(buffer);
            offset += taken;
            return taken;
        }
        return 0;
    }

    public override void Flush() { }
    public override long Seek(long at, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long length) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int start, int count) => throw new NotSupportedException();
}
