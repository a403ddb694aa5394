using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art;

/// <summary>Render layers the cameras tell apart.</summary>
public static class ViewLayers
{
    /// <summary>The player's own gun, hands and shot effects: left out of the picture while looking through the scope.</summary>
    public const int FirstPerson = 8;

    public const uint FirstPersonMask = 1u << FirstPerson;

    /// <summary>Puts an object and everything under it on a layer.</summary>
    public static void Apply(GameObject root, int layer)
    {
        root.Layer = layer;
        var transform = root.Transform;
        for (int i = 0; i < transform.ChildCount; i++) Apply(transform.GetChild(i).GameObject, layer);
    }
}
