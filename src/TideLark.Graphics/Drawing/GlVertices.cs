/*
 * Keeps vertices in a device buffer, with optional 16-bit indices, and draws them as triangles.
 * The constructor records the attribute layout and the index buffer in a vertex array, so a draw
 * only has to bind that array. The buffer is sized but not filled there, so Write must come before
 * the first draw.
 */
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>A buffer of vertices on the device, laid out as position, texture coordinates, colour and two normals.</summary>
sealed unsafe class GlVertices : IDisposable
{
    /// <summary>
    /// Floats per attribute, in the order of the vertex stage's locations 0 to 4.
    /// </summary>
    static readonly int[] s_attributeSizes = [3, 2, 4, 3, 3];

    readonly uint m_array = Rlgl.LoadVertexArray();
    readonly uint m_buffer;
    readonly uint m_indexBuffer;
    readonly int m_indexCount;

    /// <summary>Takes as many of the attributes as fit in <paramref name="stride"/> bytes.</summary>
    public GlVertices(int capacity, int stride, ReadOnlySpan<ushort> indices = default)
    {
        Capacity = capacity;
        Bytes = capacity * stride + indices.Length * sizeof(ushort);
        Bind();
        m_buffer = Rlgl.LoadVertexBuffer(null, capacity * stride, dynamic: indices.IsEmpty);
        var offset = 0;
        // The stride must be a running total of the sizes: 36 bytes takes the first three
        // attributes, 60 all five, and more would index past the array.
        for (uint attribute = 0; offset < stride; attribute++)
        {
            Rlgl.SetVertexAttribute(attribute, s_attributeSizes[attribute], Rlgl.FLOAT, false, stride, offset);
            Rlgl.EnableVertexAttribute(attribute);
            offset += s_attributeSizes[attribute] * sizeof(float);
        }
        m_indexCount = indices.Length;
        if (m_indexCount > 0)
            fixed (ushort* start = indices)
                m_indexBuffer = Rlgl.LoadVertexBufferElement(start, m_indexCount * sizeof(ushort), dynamic: false);
    }

    public int Capacity { get; }

    /// <summary>The bytes of its vertices and indices.</summary>
    public int Bytes { get; }

    public void Write<T>(ReadOnlySpan<T> vertices)
        where T : unmanaged
    {
        // Overwrites from the buffer's start, so T must be one stride in size and the count at
        // most Capacity.
        fixed (T* start = vertices)
            Rlgl.UpdateVertexBuffer(m_buffer, start, vertices.Length * sizeof(T), 0);
    }

    public void Draw(int first, int count)
    {
        Bind();
        Rlgl.DrawVertexArray(first, count);
    }

    public void DrawAll()
    {
        Bind();
        if (m_indexCount > 0)
            Rlgl.DrawVertexArrayElements(0, m_indexCount, null);
        else
            Rlgl.DrawVertexArray(0, Capacity);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(m_array);
        Rlgl.UnloadVertexBuffer(m_buffer);
        // Without indices this is 0, which OpenGL ignores when deleting.
        Rlgl.UnloadVertexBuffer(m_indexBuffer);
    }

    void Bind() => Rlgl.EnableVertexArray(m_array);
}
