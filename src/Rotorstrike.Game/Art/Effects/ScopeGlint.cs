using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// The sun catching a sniper's scope: a star at the front lens that always faces the camera,
/// faint most of the time and flaring every couple of seconds, so a marksman at range gives
/// himself away to a player who looks.
/// </summary>
public sealed class ScopeGlint : Behaviour
{
    public const float FlareEverySeconds = 2.2f;
    public const float FlareSeconds = 0.45f;
    private const float Faint = 0.5f;
    private const float Flare = 2.2f;

    private static readonly Lazy<Mesh> star = new(() =>
    {
        var b = new MeshBuilder();
        var bright = new Color32(255, 255, 236);
        b.AddBox(new Vector3(0.34f, 0.045f, 0.01f), Vector3.Zero, bright);
        b.AddBox(new Vector3(0.045f, 0.34f, 0.01f), Vector3.Zero, bright);
        b.AddBox(new Vector3(0.1f, 0.1f, 0.012f), Vector3.Zero, bright, Matrix4x4.CreateRotationZ(MathF.PI / 4f));
        return b.Build("ScopeGlint");
    });

    private float clock;

    /// <summary>Puts a glint on the scope lens at <paramref name="lens"/> in the gun's space.</summary>
    public static ScopeGlint Add(Rotorstrike.Engine.Runtime.GameHost host, Transform gun, Vector3 lens)
    {
        var node = host.CreateObject("ScopeGlint", gun);
        node.Transform.LocalPosition = lens;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = star.Value;
        renderer.Unlit = true;
        return node.AddComponent<ScopeGlint>();
    }

    // Each sniper flares on his own beat.
    protected override void OnCreated() => clock = Random.Shared.NextSingle() * FlareEverySeconds;

    protected override void OnLateFrame()
    {
        clock = (clock + Host.Time.DeltaTime) % FlareEverySeconds;
        var camera = Host.Cameras.Main;
        if (camera != null) Transform.LookAt(camera.Transform.Position);
        float flare = clock < FlareSeconds ? MathF.Sin(clock / FlareSeconds * MathF.PI) : 0f;
        Transform.LocalScale = new Vector3(Faint + (Flare - Faint) * flare);
    }
}
