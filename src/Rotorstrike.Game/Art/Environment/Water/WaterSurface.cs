using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Art.Environment.Water;

/// <summary>
/// Animated water for any theme (sea, port basin, river). <see cref="Build"/> lays one wide grid
/// at a mean level: fine cells over the middle where the fight is, ever coarser ones out to well
/// past the cameras' far clip, so its edge is never seen and the horizon is water fading into
/// haze. The waves roll in the backend's vertex stage (<see cref="SurfaceWaves"/>): no per-frame
/// work or upload here. Things afloat ask <see cref="HeightAt"/> for the surface under them, or
/// carry a <see cref="FloatOnWater"/> on their hull. Find the surface of a scene once at start
/// with <c>FindObjectOfType&lt;WaterSurface&gt;()</c>.
/// </summary>
public sealed class WaterSurface : Component
{
    /// <summary>Half the width of the whole sheet: past any far clip from anywhere a mission flies.</summary>
    public const float HalfExtent = 1500f;

    public SurfaceWaves Waves { get; private set; } = new();

    /// <summary>Mean height of the water.</summary>
    public float Level { get; private set; }

    /// <summary>The surface's height under a world point now.</summary>
    public float HeightAt(Vector3 point) => Level + Waves.HeightAt(point.X, point.Z, (float)Host.Time.Time);

    /// <summary>
    /// A sheet of water centred on <paramref name="centre"/> (its Y is the mean level), with fine
    /// cells within <paramref name="fineHalfExtent"/> of the centre.
    /// </summary>
    public static WaterSurface Build(GameHost host, Vector3 centre, SurfaceWaves waves, Color32 color, float fineHalfExtent = 260f, Transform? parent = null)
    {
        var obj = host.CreateObject("Water", parent);
        obj.Transform.Position = centre;
        var renderer = ModelObjects.Show(obj, WaterMesh.Grid(fineHalfExtent, HalfExtent, color));
        renderer.Waves = waves;
        var surface = obj.AddComponent<WaterSurface>();
        surface.Waves = waves;
        surface.Level = centre.Y;
        return surface;
    }
}
