/*
 * Supplies the meshes that the effect prefabs hang on their renderers. Each is built from boxes or
 * spheres when its Value is first read, and that one mesh is then shared, so reshaping it changes
 * every effect that shows it.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>The few solid pieces effects show, built once: the flash star, the tracer streak, a casing and the fireball core.</summary>
internal static class EffectMeshes
{
    /// <summary>
    /// GunEffects also spaces the streak by this length and skips shots shorter than two of them,
    /// 4.8.
    /// </summary>
    public const float TracerLength = 2.4f;

    public static readonly Lazy<Mesh> Flash = new(BuildFlash);
    /// <summary>
    /// Centred half a length back, the box runs from z = -2.4 to 0, which puts the object's origin
    /// at the streak's head.
    /// </summary>
    public static readonly Lazy<Mesh> Tracer = new(() => Box("Effect.Tracer", new Vector3(0.035f, 0.035f, TracerLength), new Vector3(0f, 0f, -TracerLength * 0.5f), Palette.MuzzleFlashYellow));
    public static readonly Lazy<Mesh> Casing = new(BuildCasing);
    public static readonly Lazy<Mesh> Fireball = new(BuildFireball);

    // A hot core with four flame tongues: from behind the gun it reads as a star, not a box.
    private static Mesh BuildFlash()
    {
        var b = new MeshBuilder();
        var core = new Color32(255, 246, 200);
        b.AddBox(new Vector3(0.06f, 0.06f, 0.1f), new Vector3(0f, 0f, 0.05f), core);
        b.AddBox(new Vector3(0.035f, 0.035f, 0.24f), new Vector3(0f, 0f, 0.12f), Palette.MuzzleFlashYellow);
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns offset by an eighth give 45, 135, 225 and 315 degrees, a diagonal
            // cross.
            var turn = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f * i + MathF.PI * 0.25f);
            b.AddBox(new Vector3(0.022f, 0.13f, 0.03f), new Vector3(0f, 0.08f, 0.03f), Palette.MuzzleFlashOrange, turn);
        }
        return b.Build("Effect.MuzzleFlash");
    }

    private static Mesh BuildCasing()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0.011f, 0.011f, 0.03f), Vector3.Zero, Palette.Gold);
        // The rim sits on the body's rear end, z = -0.015, and is slightly wider so it shows
        // around it.
        b.AddBox(new Vector3(0.013f, 0.013f, 0.004f), new Vector3(0f, 0f, -0.015f), Palette.Gold.Shade(0.75f));
        return b.Build("Effect.Casing");
    }

    private static Mesh BuildFireball()
    {
        var b = new MeshBuilder();
        b.AddSphere(1.1f, 5, 8, new Color32(255, 236, 160));
        // Users scale this offset too: at BlastBurst's full 2.2 for a vehicle, 0.6 becomes 1.32.
        b.AddSphere(1.6f, 5, 8, Palette.MuzzleFlashOrange, Matrix4x4.CreateTranslation(0f, 0.6f, 0f));
        return b.Build("Effect.Fireball");
    }

    private static Mesh Box(string name, Vector3 size, Vector3 centre, Color32 colour)
    {
        var b = new MeshBuilder();
        b.AddBox(size, centre, colour);
        return b.Build(name);
    }
}
