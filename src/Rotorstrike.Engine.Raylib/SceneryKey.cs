namespace Rotorstrike.Engine.Raylib;

/// <summary>What merged scenery is grouped by: layer (cameras cull by it), lighting mode and ground patch.</summary>
internal readonly record struct SceneryKey(int Layer, bool Unlit, int CellX, int CellZ);
