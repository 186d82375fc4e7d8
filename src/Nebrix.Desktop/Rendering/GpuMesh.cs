/*
 * Owns a vertex array with its vertex and index buffers. The constructor fixes the vertex layout
 * once, Fill uploads the contents and can be called again to replace them, and Draw issues one
 * indexed call.
 */
using Silk.NET.OpenGL;

namespace Nebrix.Desktop;

/// <summary>Triangles in the driver's memory.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Floats in each attribute, in the order they lie in Vertex. The offsets add up from these to
    /// 0, 12, 24 and 32 bytes, so a change to Vertex has to be matched here.
    /// </summary>
    private static readonly int[] AttributeSizes = [3, 3, 2, 4];

    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private uint indexCount;

    public GpuMesh(GL gl)
    {
        (this.gl, layout, vertexBuffer, indexBuffer) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        for (int i = 0, offset = 0; i < AttributeSizes.Length; offset += AttributeSizes[i++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer((uint)i, AttributeSizes[i], VertexAttribPointerType.Float, false, (uint)sizeof(Vertex),
                (void*)offset);
        }
    }

    public GpuMesh Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        gl.BindVertexArray(layout);
        // The vertex array remembers its index buffer but not the array buffer, which therefore
        // has to be bound again before the upload.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        indexCount = (uint)indices.Length;
        return this;
    }

    public void Draw()
    {
        gl.BindVertexArray(layout);
        gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
