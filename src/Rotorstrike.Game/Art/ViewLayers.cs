using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art;

/// <summary>Render layers the cameras tell apart.</summary>
public static class ViewLayers
{
    /// <summary>
    /// The player's own gun, hands, muzzle flash and casings: drawn by a camera of their own with a
    /// near plane close to the eye, and left out while looking through the scope.
    /// </summary>
    public const int FirstPerson = 8;

    /// <summary>The player's tracers: they cross the world, so the world's camera draws them, but not through the scope.</summary>
    public const int OwnShots = 9;

    public const uint FirstPersonMask = 1u << FirstPerson;
    public const uint OwnShotsMask = 1u << OwnShots;

    /// <summary>Puts an object and everything under it on a layer.</summary>
    public static void Apply(GameObject root, int layer)
    {
        root.Layer = layer;
        var transform = root.Transform;
        for (int i = 0; i < transform.ChildCount; i++) Apply(transform.GetChild(i).GameObject, layer);
    }
}
