namespace Swarmbreaker.Engine;

/// <summary>
/// Unguessable numbers for ids (an installation, a sign-in token), from the operating system's generator that
/// <see cref="Guid.NewGuid"/> draws on. The cryptography library's generator would load its native library, several
/// megabytes of memory, for a few bytes a run.
/// </summary>
public static class UnguessableBytes
{
    // Bytes 7 and 8 of a new Guid carry its version and variant bits; the other fourteen are random.
    private const int PerGuid = 14;

    public static void Fill(Span<byte> destination)
    {
        Span<byte> guid = stackalloc byte[16];
        while (!destination.IsEmpty)
        {
            Guid.NewGuid().TryWriteBytes(guid);
            int n = Math.Min(PerGuid, destination.Length);
            for (int i = 0, k = 0; k < n; i++)
            {
                if (i is 7 or 8) continue;
                destination[k++] = guid[i];
            }
            destination = destination[n..];
        }
    }

    public static byte[] Get(int count)
    {
        var bytes = new byte[count];
        Fill(bytes);
        return bytes;
    }

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>), every value equally likely.</summary>
    public static int Between(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(min, max);
        uint range = (uint)(max - min);
        // Values from the top partial run of the range would come up more often: drawn again.
        uint limit = uint.MaxValue - (uint.MaxValue % range + 1) % range;
        Span<byte> four = stackalloc byte[4];
        while (true)
        {
            Fill(four);
            uint value = BitConverter.ToUInt32(four);
            if (value <= limit) return min + (int)(value % range);
        }
    }
}
