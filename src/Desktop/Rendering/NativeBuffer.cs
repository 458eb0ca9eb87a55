using System.Runtime.InteropServices;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Bytes outside the collected heap for one step of the atlas work: they go back to the system when disposed, not at
/// some later collection, so a start's peak holds only what is in use.
/// </summary>
internal sealed unsafe class NativeBuffer : IDisposable
{
    private byte* data;

    /// <summary>A buffer of <paramref name="length"/> bytes; zeroed ones are mapped lazily, so untouched parts cost nothing.</summary>
    public NativeBuffer(int length, bool zeroed = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        data = (byte*)(zeroed ? NativeMemory.AllocZeroed((nuint)Math.Max(1, length)) : NativeMemory.Alloc((nuint)Math.Max(1, length)));
    }

    public int Length { get; }

    public Span<byte> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(data is null, this);
            return new Span<byte>(data, Length);
        }
    }

    public void Dispose()
    {
        if (data is null) return;
        NativeMemory.Free(data);
        data = null;
    }
}
