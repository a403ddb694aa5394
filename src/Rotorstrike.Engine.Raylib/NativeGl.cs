using System.Runtime.InteropServices;

namespace Rotorstrike.Engine.Raylib;

/// <summary>The OpenGL calls Rlgl lacks: clearing depth alone (overlay cameras) and flushing.</summary>
internal static partial class NativeGl
{
    private const uint DepthBufferBit = 0x00000100;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    /// <summary>
    /// Hands what was drawn so far to the rasterizer. A software renderer then fills those
    /// pixels on its worker threads while this thread goes on preparing the next triangles,
    /// where otherwise all the filling waits for the end of the frame.
    /// </summary>
    public static void Flush()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        GlFlush();
    }

    public static void ClearDepth()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Clear(DepthBufferBit);
    }
}
