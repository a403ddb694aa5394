namespace Rotorstrike.Engine.Core;

/// <summary>A named template: its builder makes a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab(string name, Func<Runtime.GameHost, GameObject> build)
{
    public string Name { get; } = name;
    internal Func<Runtime.GameHost, GameObject> Build { get; } = build;
}
