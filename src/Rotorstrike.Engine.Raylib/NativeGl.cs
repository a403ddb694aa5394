using System.Runtime.InteropServices;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// The OpenGL calls Rlgl lacks: clears that take the stencil along (overlay cameras clear depth
/// alone) and flushing. Nothing draws with the stencil, and depth and stencil share each pixel's
/// word: a software renderer clearing the depth alone keeps the stencil's bits pixel by pixel,
/// where clearing both writes whole rows at once.
/// </summary>
internal static partial class NativeGl
{
    private const uint DepthBufferBit = 0x00000100;
    private const uint StencilBufferBit = 0x00000400;
    private const uint ColorBufferBit = 0x00004000;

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
        Clear(DepthBufferBit | StencilBufferBit);
    }

    public static void ClearColorAndDepth(Raylib_cs.Color color)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }
}
