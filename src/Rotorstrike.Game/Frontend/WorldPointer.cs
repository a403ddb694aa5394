using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Frontend;

/// <summary>What the world-space buttons read of the pointer this frame: where it points in the world, and whether it went down or up.</summary>
internal static class WorldPointer
{
    /// <summary>The 2D button under the pointer, seen through the camera onto the buttons' plane (z = 0).</summary>
    public static BoxCollider2D? Under(GameHost host, Camera? cam)
    {
        if (cam == null) return null;
        var screen = host.Input.MousePosition;
        float depth = MathF.Abs(cam.Transform.Position.Z);
        var world = cam.ScreenToWorldPoint(new Vector3(screen, depth));
        return host.Physics.OverlapPoint2D(new Vector2(world.X, world.Y));
    }

    /// <summary>A released button's look back: its sprite's colour, or its size when it has no sprite.</summary>
    public static void Restore(Engine.Core.GameObject button, Color32 color, Vector3 scale)
    {
        var sprite = button.GetComponent<Engine.UI.WorldSprite>();
        if (sprite != null) sprite.Color = color;
        else button.Transform.LocalScale = scale;
    }

    public static bool WentDown(InputState input) => HasPhase(input, TouchPhase.Began);

    public static bool WentUp(InputState input) => HasPhase(input, TouchPhase.Ended) || HasPhase(input, TouchPhase.Canceled);

    private static bool HasPhase(InputState input, TouchPhase phase)
    {
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase == phase) return true;
        return false;
    }
}
