using System;
using System.IO;
using System.IO.Compression;

namespace kestrow;

/// <summary>
/// The zlib layer of the codec text: a two-byte header 0x78 0xDA, raw DEFLATE at the best setting and
/// the Adler-32 of the payload, most significant byte first.
/// </summary>
internal static class ZlibStreamBytes
{
    /// <summary>Payloads come from files and the game server; nothing we make inflates beyond this.</summary>
    public const int MAX_INFLATED_BYTES = 8 * 1024 * 1024;

    public static byte[] compress(byte[] payload)
    {
        // The runtime writes nothing at all for an empty payload; the zlib stream of no bytes is an
        // empty final fixed-code block and the Adler-32 value 1.
        if (payload.Length == 0) return [0x78, 0xDA, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01];

        var output = new MemoryStream(payload.Length / 2 + 16);
        // At its smallest-size level the runtime's zlib writes the header 0x78 0xDA and the Adler-32
        // trailer, which is exactly the stream the assets and the game server expect.
        using (var zlib = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(payload);
        }
        return output.ToArray();
    }

    /// <summary>
    /// The payload of a zlib stream, or null when it does not inflate: shorter than 2 bytes, corrupt,
    /// cut off before the end of its Adler-32 trailer, with a trailer that is not the payload's
    /// checksum, or inflating to more than <paramref name="maxBytes"/>. The header's value is not
    /// looked at; any standard zlib writer's complete stream reads.
    /// </summary>
    public static byte[]? inflate(byte[] stream, int maxBytes = MAX_INFLATED_BYTES)
    {
        if (stream.Length < 2) return null;
        // The checksum is what tells a damaged save from a different one, so the runtime's zlib
        // reader, which compares it, reads the stream. Its header check would refuse streams that
        // older writers gave another header, so the reader is shown the header this codec writes.
        byte[] canonical = (byte[])stream.Clone();
        canonical[0] = 0x78;
        canonical[1] = 0xDA;
        var input = new EndWatchingStream(canonical, 0);
        try
        {
            using var deflate = new ZLibStream(input, CompressionMode.Decompress);
            var output = new MemoryStream();
            var buffer = new byte[16384];
            int read;
            while ((read = deflate.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (output.Length + read > maxBytes) return null;
                output.Write(buffer, 0, read);
            }
            // The inflater asks for more input only while its final block or the trailer is
            // unfinished; when it had to be told "no more", the stream was cut short.
            return input.readPastEnd ? null : output.ToArray();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Reads a byte array from an offset and remembers whether anyone read on after its end.</summary>
    private sealed class EndWatchingStream : Stream
    {
        private readonly byte[] _bytes;
        private int _position;

        public bool readPastEnd { get; private set; }

        public EndWatchingStream(byte[] bytes, int start)
        {
            _bytes = bytes;
            _position = start;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            int n = Math.Min(buffer.Length, _bytes.Length - _position);
            if (n == 0)
            {
                if (buffer.Length > 0) readPastEnd = true;
                return 0;
            }
            _bytes.AsSpan(_position, n).CopyTo(buffer);
            _position += n;
            return n;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
