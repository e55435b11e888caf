using System.Runtime.InteropServices;
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>
/// Vertices written straight into memory that the driver reads them from, kept mapped for good: a list's vertices go in
/// after the last list's, at no call to the driver.
/// </summary>
/// <remarks>
/// For the software driver only. When it works on a thread of its own, it queues each call with a copy of its data, in a
/// queue of some tens of kilobytes: a frame's lists, hundreds of kilobytes, filled it while that thread waited for the
/// frame's meshes to be drawn, and held the window's thread as long. That driver reads a draw's vertices as it takes
/// the draw, so a part of the ring may be written again once it has taken all that was asked before, which it is made
/// to do at each turn of the ring, some frames apart. A graphics card reads them later, so it keeps to plain writes.
/// </remarks>
sealed unsafe class GlStream : IDisposable
{
    const int ArrayBuffer = 0x8892;
    const uint MapWrite = 0x0002;
    const uint MapPersistent = 0x0040;
    const uint MapCoherent = 0x0080;

    static readonly int[] s_attributeSizes = [3, 2, 4];

    readonly uint m_array;
    readonly uint m_buffer;
    readonly byte* m_memory;
    readonly int m_stride;
    int m_next;

    GlStream(uint array, uint buffer, byte* memory, int capacity, int stride)
    {
        (m_array, m_buffer, Capacity, m_stride) = (array, buffer, capacity, stride);
        m_memory = memory;
    }

    /// <summary>How many vertices the ring holds.</summary>
    public int Capacity { get; }

    /// <summary>A ring of this many vertices, or null where the driver cannot keep a buffer mapped.</summary>
    public static GlStream? Create(int capacity, int stride)
    {
        if (Entries.Find() is not { } gl)
            return null;
        var array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        uint buffer;
        gl.GenBuffers(1, &buffer);
        gl.BindBuffer(ArrayBuffer, buffer);
        var bytes = (nint)capacity * stride;
        gl.BufferStorage(ArrayBuffer, bytes, null, MapWrite | MapPersistent | MapCoherent);
        var memory = (byte*)gl.MapBufferRange(ArrayBuffer, 0, bytes, MapWrite | MapPersistent | MapCoherent);
        if (memory is null)
        {
            Rlgl.UnloadVertexBuffer(buffer);
            Rlgl.UnloadVertexArray(array);
            return null;
        }
        var offset = 0;
        for (uint attribute = 0; attribute < s_attributeSizes.Length; attribute++)
        {
            Rlgl.SetVertexAttribute(attribute, s_attributeSizes[attribute], Rlgl.FLOAT, false, stride, offset);
            Rlgl.EnableVertexAttribute(attribute);
            offset += s_attributeSizes[attribute] * sizeof(float);
        }
        return new(array, buffer, memory, capacity, stride);
    }

    /// <summary>Whether a list of this many vertices fits: one fills half the ring at most.</summary>
    public bool Holds(int count) => count <= Capacity / 2;

    /// <summary>Writes vertices that the ring <see cref="Holds"/>, and tells the index of the first.</summary>
    public int Write<T>(ReadOnlySpan<T> vertices)
        where T : unmanaged
    {
        if (m_next + vertices.Length > Capacity)
        {
            // The driver takes every draw asked for before it answers, so what the ring held has been read.
            Entries.Find()!.GetError();
            m_next = 0;
        }
        var first = m_next;
        MemoryMarshal
            .AsBytes(vertices)
            .CopyTo(new Span<byte>(m_memory + (nint)first * m_stride, vertices.Length * m_stride));
        m_next += vertices.Length;
        return first;
    }

    public void Draw(int first, int count)
    {
        Rlgl.EnableVertexArray(m_array);
        Rlgl.DrawVertexArray(first, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(m_array);
        // Deleting the buffer unmaps it.
        Rlgl.UnloadVertexBuffer(m_buffer);
    }

    /// <summary>The driver's entry points that the library does not wrap, as it loaded them.</summary>
    sealed class Entries
    {
        static Entries? s_found;
        static bool s_looked;

        public delegate* unmanaged<int, uint*, void> GenBuffers;
        public delegate* unmanaged<int, uint, void> BindBuffer;
        public delegate* unmanaged<int, nint, void*, uint, void> BufferStorage;
        public delegate* unmanaged<int, nint, nint, uint, void*> MapBufferRange;
        public delegate* unmanaged<uint> GetError;

        public static Entries? Find()
        {
            if (s_looked)
                return s_found;
            s_looked = true;
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
                return null;
            nint Entry(string name) =>
                NativeLibrary.TryGetExport(library, $"glad_{name}", out var variable) ? *(nint*)variable : 0;
            var entries = new Entries
            {
                GenBuffers = (delegate* unmanaged<int, uint*, void>)Entry("glGenBuffers"),
                BindBuffer = (delegate* unmanaged<int, uint, void>)Entry("glBindBuffer"),
                BufferStorage = (delegate* unmanaged<int, nint, void*, uint, void>)Entry("glBufferStorage"),
                MapBufferRange = (delegate* unmanaged<int, nint, nint, uint, void*>)Entry("glMapBufferRange"),
                GetError = (delegate* unmanaged<uint>)Entry("glGetError"),
            };
            var all =
                entries.GenBuffers != null
                && entries.BindBuffer != null
                && entries.BufferStorage != null
                && entries.MapBufferRange != null
                && entries.GetError != null;
            return s_found = all ? entries : null;
        }
    }
}
