using System.Buffers.Binary;

namespace Palomir.Desktop;

/// <summary>Reads raw pictures and sound, in turn, from the plainest container that carries both through one pipe.</summary>
internal sealed class AviReader(Stream input)
{
    private const int MaxChunkBytes = 64 << 20;

    private readonly byte[] _header = new byte[8];
    private byte[] _chunk = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Reads on to the next picture or stretch of sound. The data is valid until the next call.</summary>
    /// <returns>False at the end of the input.</returns>
    public bool Read(out bool isPicture, out ReadOnlySpan<byte> data)
    {
        while (input.ReadAtLeast(_header, _header.Length, throwOnEndOfStream: false) == _header.Length)
        {
            // A list is only a label in front of its chunks, which are read as if it were not there.
            var kind = _header.AsSpan(0, 4);
            bool isList = kind.SequenceEqual("RIFF"u8) || kind.SequenceEqual("LIST"u8);
            data = ReadChunk(isList ? 4 : BinaryPrimitives.ReadInt32LittleEndian(_header.AsSpan(4)));
            if (kind.SequenceEqual("strf"u8) && Width == 0)
            {
                Width = BinaryPrimitives.ReadInt32LittleEndian(data[4..]);
                Height = Math.Abs(BinaryPrimitives.ReadInt32LittleEndian(data[8..]));
            }

            isPicture = kind.SequenceEqual("00dc"u8) && data.Length == Width * Height * 4;
            if (isPicture || kind.SequenceEqual("01wb"u8))
                return true;
        }

        isPicture = false;
        data = default;
        return false;
    }

    private ReadOnlySpan<byte> ReadChunk(int length)
    {
        if (length is < 0 or > MaxChunkBytes)
            throw new IOException("The decoder's output is damaged.");

        int padded = length + length % 2;
        if (_chunk.Length < padded)
            _chunk = new byte[padded];

        input.ReadExactly(_chunk, 0, padded);
        return _chunk.AsSpan(0, length);
    }
}
