using Rotorstrike.Engine.Core;
using System.Numerics;

namespace Rotorstrike.Game.Art.Environment.Water;

/// <summary>
/// Rides the scene's <see cref="WaterSurface"/>: put it on a hull model that is a child of the
/// moving object (boat, ship), so the parent's own movement stays untouched. Each frame the hull
/// is raised to the water under it and pitched and rolled with the slope of the waves.
/// </summary>
public sealed class FloatOnWater : Behaviour
{
    /// <summary>How far apart, in metres, the hull feels the water fore and aft and side to side.</summary>
    public float Length { get; set; } = 6f;
    public float Beam { get; set; } = 3f;

    /// <summary>How much of the waves' slope the hull follows: heavy ships less than speed boats.</summary>
    public float Sway { get; set; } = 1f;

    /// <summary>Height of the hull's origin above the water line.</summary>
    public float Draught { get; set; }

    private WaterSurface? _water;

    protected override void OnFirstFrame() => _water = Host.FindObjectOfType<WaterSurface>();

    protected override void OnFrame()
    {
        var parent = Transform.Parent;
        if (_water == null || parent == null) return;
        var centre = parent.Position;
        var forward = parent.Forward * (Length * 0.5f);
        var right = parent.Right * (Beam * 0.5f);
        float here = _water.HeightAt(centre);
        float pitch = MathF.Atan2(_water.HeightAt(centre - forward) - _water.HeightAt(centre + forward), Length) * Sway;
        float roll = MathF.Atan2(_water.HeightAt(centre + right) - _water.HeightAt(centre - right), Beam) * Sway;
        Transform.LocalPosition = new Vector3(0f, here - centre.Y + Draught, 0f);
        Transform.LocalEulerAngles = new Vector3(pitch * MathUtil.Rad2Deg, 0f, roll * MathUtil.Rad2Deg);
    }
}
