using System.Runtime.InteropServices;

namespace Rotorstrike.Engine.Raylib;

/// <summary>The one OpenGL call Rlgl lacks: clearing depth alone, for overlay cameras.</summary>
internal static partial class NativeGl
{
    private const uint DepthBufferBit = 0x00000100;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    public static void ClearDepth()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Clear(DepthBufferBit);
    }
}
