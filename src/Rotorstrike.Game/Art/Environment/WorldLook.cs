using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// The air of a world: sky overhead, the horizon colour that is also the fog (so whatever lies
/// far off fades into the sky rather than ending), how near the fog begins, and the sun's
/// direction, colour and the ambient light that keeps the shadowed faces readable.
/// </summary>
public sealed record WorldLook
{
    public Color32 Sky { get; init; } = new(40, 72, 150);
    public Color32 Horizon { get; init; } = Palette.Fog;
    public float FogStartFraction { get; init; } = 0.3f;
    public Vector3 SunEuler { get; init; } = new(50f, 35f, 0f);
    public Color32 SunColor { get; init; } = new(255, 246, 230);
    public float SunIntensity { get; init; } = 1f;
    public Color32 Ambient { get; init; } = new(110, 118, 135);

    /// <summary>Self-lit windows as a share of all windows: a few by day, most by night.</summary>
    public float LitWindows { get; init; } = 0.14f;

    /// <summary>Adds the sun and sets the camera's sky and fog.</summary>
    public void Apply(GameHost host, Camera camera)
    {
        var sun = host.CreateObject("Sun");
        sun.Transform.EulerAngles = SunEuler;
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = SunColor;
        light.Intensity = SunIntensity;
        light.Ambient = Ambient;
        camera.ClearColor = Horizon;
        camera.SkyColor = Sky;
        camera.FogStartFraction = FogStartFraction;
    }
}
