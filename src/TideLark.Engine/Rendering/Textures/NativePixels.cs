using System.Runtime.InteropServices;

namespace TideLark.Engine;

/// <summary>
/// Pixels outside the managed heap, for a picture that is decoded or painted only to be handed to the device: freed the
/// moment the device holds them, where a large array would lie as garbage until the next full collection.
/// </summary>
/// <remarks>
/// On Linux a large block is mapped from the system apart from the C library's heap, whose freed pages it may keep,
/// since the heap raises the size from which it maps blocks apart each time such a block is freed.
/// </remarks>
sealed unsafe partial class NativePixels : IDisposable
{
    const int MappedFrom = 256 << 10;
    const int ReadWrite = 0x1 | 0x2;
    const int PrivateAnonymous = 0x02 | 0x20;

    static readonly nint s_failed = -1;
    static bool s_cannotMap = !OperatingSystem.IsLinux();

    byte* m_start;
    readonly bool m_isMapped;

    public NativePixels(int length)
    {
        Length = length;
        if (length >= MappedFrom && !s_cannotMap)
            m_isMapped = TryMap(length, out m_start);
        if (!m_isMapped)
            m_start = (byte*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length));
        GC.AddMemoryPressure(length);
    }

    ~NativePixels() => Free();

    public int Length { get; }

    public nint Address => (nint)m_start;

    public Span<byte> Span =>
        m_start is null ? throw new ObjectDisposedException(nameof(NativePixels)) : new(m_start, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        if (m_start is null)
            return;
        if (m_isMapped)
            _ = Unmap((nint)m_start, (nuint)Length);
        else
            NativeMemory.Free(m_start);
        m_start = null;
        GC.RemoveMemoryPressure(Length);
    }

    static bool TryMap(int length, out byte* start)
    {
        start = null;
        try
        {
            var mapped = Map(0, (nuint)length, ReadWrite, PrivateAnonymous, -1, 0);
            if (mapped == s_failed)
                return false;
            start = (byte*)mapped;
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            s_cannotMap = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
