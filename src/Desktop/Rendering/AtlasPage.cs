using K4os.Compression.LZ4;
using SkiaSharp;

namespace Swarmbreaker.Desktop;

/// <summary>
/// One page of the atlas on the CPU side: its premultiplied RGBA rows, handed out a band at a time for the upload.
/// </summary>
internal abstract class AtlasPage : IDisposable
{
    /// <summary>Rows per band: the upload goes band by band through one buffer of this many rows.</summary>
    public const int BandRows = 64;

    protected AtlasPage(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows in the band starting at row <paramref name="y"/> (a multiple of <see cref="BandRows"/>).</summary>
    public int RowsAt(int y) => Math.Min(BandRows, Height - y);

    /// <summary>Copies the band starting at row <paramref name="y"/> into <paramref name="into"/>, which holds at least its bytes.</summary>
    public abstract void CopyBand(int y, Span<byte> into);

    public virtual void Dispose()
    {
    }
}

/// <summary>A page drawn here, in a bitmap.</summary>
internal sealed class BitmapPage : AtlasPage
{
    public BitmapPage(SKBitmap bitmap)
        : base(bitmap.Width, bitmap.Height)
    {
        Bitmap = bitmap;
    }

    public SKBitmap Bitmap { get; }

    public override void CopyBand(int y, Span<byte> into)
    {
        int bytes = RowsAt(y) * Width * 4;
        ReadOnlySpan<byte> pixels = Bitmap.GetPixelSpan();
        pixels.Slice(y * Bitmap.RowBytes, bytes).CopyTo(into);
    }

    public override void Dispose() => Bitmap.Dispose();
}

/// <summary>
/// A page read from the cache and kept as it is stored, each band compressed: it is unpacked a band at a time as it
/// goes to the device, so the whole page never sits in memory unpacked.
/// </summary>
internal sealed class PackedPage : AtlasPage
{
    private readonly byte[][] bands;

    public PackedPage(int width, int height, byte[][] bands)
        : base(width, height)
    {
        this.bands = bands;
    }

    public IReadOnlyList<byte[]> Bands => bands;

    public override void CopyBand(int y, Span<byte> into)
    {
        int bytes = RowsAt(y) * Width * 4;
        if (LZ4Codec.Decode(bands[y / BandRows], into[..bytes]) != bytes) throw new InvalidDataException("an atlas band does not unpack to its size");
    }
}
