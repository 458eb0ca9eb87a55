using K4os.Compression.LZ4;

namespace Swarmbreaker.Desktop;

/// <summary>
/// One page of the atlas on the CPU side, kept as the cache stores it: its premultiplied RGBA rows in bands, each
/// compressed on its own. Read from the cache, or packed as soon as it is drawn, it is unpacked a band at a time as it
/// goes to the device, so a whole page never sits in memory unpacked beside the device's copy.
/// </summary>
internal sealed class AtlasPage
{
    /// <summary>Rows per band: the upload goes band by band through one buffer of this many rows.</summary>
    public const int BandRows = 64;

    private readonly byte[][] bands;

    public AtlasPage(int width, int height, byte[][] bands)
    {
        Width = width;
        Height = height;
        this.bands = bands;
    }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<byte[]> Bands => bands;

    /// <summary>The page of <paramref name="pixels"/> (<paramref name="height"/> rows of <paramref name="width"/>), packed band by band.</summary>
    public static AtlasPage Pack(ReadOnlySpan<byte> pixels, int width, int height)
    {
        int rowBytes = width * 4;
        var bands = new byte[(height + BandRows - 1) / BandRows][];
        for (int b = 0; b < bands.Length; b++)
        {
            int y = b * BandRows;
            bands[b] = Compress(pixels.Slice(y * rowBytes, Math.Min(BandRows, height - y) * rowBytes));
        }
        return new AtlasPage(width, height, bands);
    }

    /// <summary>Pixels compressed as a page keeps its bands (and the atlas its pictures while it is drawn).</summary>
    public static byte[] Compress(ReadOnlySpan<byte> raw)
    {
        using var packed = new NativeBuffer(LZ4Codec.MaximumOutputSize(raw.Length));
        int length = LZ4Codec.Encode(raw, packed.Span, LZ4Level.L00_FAST);
        if (length <= 0) throw new InvalidOperationException("atlas pixels cannot be compressed");
        return packed.Span[..length].ToArray();
    }

    /// <summary>Rows in the band starting at row <paramref name="y"/> (a multiple of <see cref="BandRows"/>).</summary>
    public int RowsAt(int y) => Math.Min(BandRows, Height - y);

    /// <summary>Unpacks the band starting at row <paramref name="y"/> into <paramref name="into"/>, which holds at least its bytes.</summary>
    public void CopyBand(int y, Span<byte> into)
    {
        int bytes = RowsAt(y) * Width * 4;
        if (LZ4Codec.Decode(bands[y / BandRows], into[..bytes]) != bytes) throw new InvalidDataException("an atlas band does not unpack to its size");
    }
}
