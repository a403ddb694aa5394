using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.Raylib;

/// <summary>The static renderers of one key and the merged meshes drawn in their place.</summary>
internal sealed class SceneryGroup(SceneryKey key)
{
    public SceneryKey Key { get; } = key;
    public List<MeshRenderer> Members { get; } = [];
    public List<SceneryChunk> Chunks { get; } = [];
    public int Layer => Key.Layer;
    public bool Unlit => Key.Unlit;
    /// <summary>Triangles wider than a patch: the ground and the like.</summary>
    public bool WiderThanPatch => Key.CellX == StaticScenery.LargeCell;
}
