namespace Rotorstrike.Engine.Raylib;

/// <summary>What the last frame sent to the renderer, for measuring what a scene costs to draw.</summary>
public sealed class DrawCounts
{
    /// <summary>Draw calls for meshes (moving renderers and scenery runs), not counting particles and UI.</summary>
    public int DrawCalls { get; internal set; }

    /// <summary>Mesh triangles sent, after the scenery's skipping of what is out of view or faces away.</summary>
    public int Triangles { get; internal set; }

    /// <summary>Particles drawn.</summary>
    public int Particles { get; internal set; }

    internal void Clear()
    {
        DrawCalls = 0;
        Triangles = 0;
        Particles = 0;
    }
}
