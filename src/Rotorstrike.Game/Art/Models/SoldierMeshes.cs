/*
 * Builds a soldier's boxes, cylinders and head sphere from the colours, headgear and gun that
 * SoldierLook gives for a kind. For hands out one set per EnemyLook from an array of lazy slots:
 * the first request for a look runs the private constructor, and later ones get the same object
 * back. PrepareAll fills the slots ahead of time in parallel. The constructor makes the body parts
 * through Single and the limb helpers, while the rifle comes from GunKit together with its muzzle
 * and fore grip points. Limbs hang down -Y from their joint and take lengths from SoldierSkeleton,
 * so mesh and skeleton have to change together.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// One mesh per joint of a soldier, in that joint's space, built once per look and shared by
/// every soldier and dead body of that look (the backend uploads each mesh once).
/// </summary>
public sealed class SoldierMeshes
{
    /// <summary>Height of the head's centre above the head joint (the neck).</summary>
    public const float HeadCentre = 0.12f;
    /// <summary>
    /// The drawn head stretches this to 0.121 upwards and 0.101 sideways, and SoldierModel
    /// multiplies it by 1.25 for the hit sphere (0.1375), so a change here alters both the look and
    /// how easily a head is hit.
    /// </summary>
    public const float HeadRadius = 0.11f;

    /// <summary>
    /// Lazy's default mode lets one thread build while others wait, so For and PrepareAll can meet
    /// on the same look and still share one set. An exception thrown while building is kept and
    /// thrown again at later requests.
    /// </summary>
    private static readonly Lazy<SoldierMeshes>[] Cache = CreateCache();
    /// <summary>
    /// Kept apart from the per-look cache, so PrepareAll does not build it; the first read of
    /// Shadow does.
    /// </summary>
    private static readonly Lazy<Mesh> SharedShadow = new(() =>
        DiscMesh.Build("SoldierShadow", 0.42f, Palette.Overlay.WithAlpha(0.42f), Palette.Overlay.WithAlpha(0.2f)));

    /// <summary>
    /// A look without a case in SoldierLook.For throws here, when its meshes are first asked for,
    /// and not when the cache is made.
    /// </summary>
    private SoldierMeshes(EnemyLook look)
    {
        var l = SoldierLook.For(look);
        var name = look.ToString();
        var dark = Palette.Boots;
        var glove = Palette.MetalDark;

        Hips = Single($"{name}.Hips", b =>
        {
            b.AddBox(new Vector3(0.32f, 0.2f, 0.2f), new Vector3(0f, -0.02f, 0f), l.Uniform);
            // The belt is 0.02 wider and deeper than the hip box, so it stands 0.01 proud on each
            // side instead of sharing its faces.
            b.AddBox(new Vector3(0.34f, 0.05f, 0.22f), new Vector3(0f, 0.06f, 0f), dark);
        });
        Spine = Single($"{name}.Spine", b =>
        {
            b.AddBox(new Vector3(0.3f, 0.2f, 0.19f), new Vector3(0f, 0.1f, 0f), l.Uniform);
            b.AddBox(new Vector3(0.38f, 0.2f, 0.21f), new Vector3(0f, 0.31f, 0f), l.Uniform);
            // Deeper than the chest box (0.26 against 0.21) but narrower (0.36 against 0.38), so
            // the vest covers front and back while the uniform still shows at the shoulders'
            // sides.
            b.AddBox(new Vector3(0.36f, 0.3f, 0.26f), new Vector3(0f, 0.24f, 0f), l.Vest);
            // Three pouches at x -0.1, 0 and 0.1, 0.08 wide with 0.02 between them. Their backs
            // lie at z 0.12, sunk 0.01 into the vest's front at 0.13 so no gap shows.
            for (var i = -1; i <= 1; i++)
                b.AddBox(new Vector3(0.08f, 0.08f, 0.04f), new Vector3(i * 0.1f, 0.15f, 0.14f), l.Vest.Shade(0.8f));
            // The pack is sunk into the vest's back in the same way: it starts at z -0.12 and the
            // vest ends at -0.13.
            b.AddBox(new Vector3(0.26f, 0.26f, 0.08f), new Vector3(0f, 0.24f, -0.16f), l.Vest.Shade(0.85f));
            b.AddCylinder(0.05f, 0.09f, 6, l.Skin, transform: PartTransform.At(new Vector3(0f, 0.45f, 0f)));
        });
        Head = Single($"{name}.Head", b =>
        {
            b.AddSphere(HeadRadius, 4, 8, l.Skin, PartTransform.At(new Vector3(0f, HeadCentre, 0f), Vector3.Zero, new Vector3(0.92f, 1.1f, 1f)));
            b.AddBox(new Vector3(0.15f, 0.028f, 0.03f), new Vector3(0f, HeadCentre + 0.015f, 0.09f), dark);
            AddHeadgear(b, l.Headgear, l.HeadgearColor);
        });
        (ArmL, ForeArmL) = (UpperArm($"{name}.ArmL", l.Uniform), ForeArm($"{name}.ForeArmL", l.Uniform, glove));
        (ArmR, ForeArmR) = (UpperArm($"{name}.ArmR", l.Uniform), ForeArm($"{name}.ForeArmR", l.Uniform, glove));
        (LegL, ShinL) = (Thigh($"{name}.LegL", l.Uniform), Shin($"{name}.ShinL", l.Uniform));
        (LegR, ShinR) = (Thigh($"{name}.LegR", l.Uniform), Shin($"{name}.ShinR", l.Uniform));

        // AddGun both fills the builder and returns the muzzle, so it has to run before Build. The
        // identity matrix keeps the gun in the rifle joint's own space, which is the space
        // MuzzlePoint is read in.
        var gun = new MeshBuilder();
        MuzzlePoint = GunKit.AddGun(gun, l.Gun, Matrix4x4.Identity);
        Rifle = gun.Build($"{name}.Rifle");
        ForeGrip = GunKit.ForeGrip(l.Gun);
    }

    public static SoldierMeshes For(EnemyLook look) => Cache[(int)look].Value;

    /// <summary>Builds every look's meshes side by side, so a mission's soldiers find them made.</summary>
    public static void PrepareAll() => Parallel.ForEach(Cache, look => _ = look.Value);

    /// <summary>The dark disc under every soldier's feet; one mesh for all looks.</summary>
    public static Mesh Shadow => SharedShadow.Value;

    public Mesh Hips { get; }
    public Mesh Spine { get; }
    public Mesh Head { get; }
    public Mesh ArmL { get; }
    public Mesh ForeArmL { get; }
    public Mesh ArmR { get; }
    public Mesh ForeArmR { get; }
    public Mesh LegL { get; }
    public Mesh ShinL { get; }
    public Mesh LegR { get; }
    public Mesh ShinR { get; }
    public Mesh Rifle { get; }

    /// <summary>The barrel's end in the rifle's space.</summary>
    public Vector3 MuzzlePoint { get; }

    /// <summary>Where the left hand holds the rifle, in the rifle's space (the right hand is at its origin).</summary>
    public Vector3 ForeGrip { get; }

    private static Lazy<SoldierMeshes>[] CreateCache()
    {
        // The array is as long as the enum and indexed by its numbers, so the values of EnemyLook
        // must run from 0 without gaps; a number past the end would throw here.
        var looks = Enum.GetValues<EnemyLook>();
        var cache = new Lazy<SoldierMeshes>[looks.Length];
        // Each turn of foreach has its own look variable, so every lambda keeps the look of its
        // own slot although it runs much later.
        foreach (var look in looks)
            cache[(int)look] = new Lazy<SoldierMeshes>(() => new SoldierMeshes(look));
        return cache;
    }

    private static Mesh Single(string name, Action<MeshBuilder> add)
    {
        var b = new MeshBuilder();
        add(b);
        return b.Build(name);
    }

    /// <summary>
    /// Works up from the head's centre, in head joint space. A headgear without a case adds nothing
    /// and leaves the head bare.
    /// </summary>
    private static void AddHeadgear(MeshBuilder b, Headgear headgear, Color32 color)
    {
        var y = HeadCentre;
        switch (headgear)
        {
            case Headgear.Helmet:
                // Three stacked rings form the dome: they span 0.02 to 0.08, 0.08 to 0.13 and 0.13
                // to 0.155 above the head's centre, and each starts with the radius the one below
                // ends on (0.13, then 0.09). Moving or resizing one opens a step unless its
                // neighbours follow.
                b.AddCylinder(0.14f, 0.06f, 8, color, topRadius: 0.13f, transform: PartTransform.At(new Vector3(0f, y + 0.05f, -0.005f)));
                b.AddCylinder(0.13f, 0.05f, 8, color, topRadius: 0.09f, transform: PartTransform.At(new Vector3(0f, y + 0.105f, -0.005f)));
                b.AddCylinder(0.09f, 0.025f, 8, color, topRadius: 0f, transform: PartTransform.At(new Vector3(0f, y + 0.1425f, -0.005f)));
                break;
            case Headgear.Cap:
                b.AddCylinder(0.112f, 0.07f, 8, color, topRadius: 0.1f, transform: PartTransform.At(new Vector3(0f, y + 0.09f, -0.005f)));
                // The peak reaches from z 0.085 to 0.175, so it starts inside the crown and sticks
                // out over the face.
                b.AddBox(new Vector3(0.15f, 0.014f, 0.09f), new Vector3(0f, y + 0.06f, 0.13f), color.Shade(0.85f));
                break;
            case Headgear.Boonie:
                b.AddCylinder(0.18f, 0.018f, 8, color, transform: PartTransform.At(new Vector3(0f, y + 0.07f, 0f)));
                b.AddCylinder(0.112f, 0.08f, 8, color, topRadius: 0.095f, transform: PartTransform.At(new Vector3(0f, y + 0.11f, 0f)));
                break;
            case Headgear.Beanie:
                // The rolled band ends at 0.07 above the centre, just where the crown starts, and
                // is 0.004 wider so its edge shows.
                b.AddCylinder(0.116f, 0.03f, 8, color, transform: PartTransform.At(new Vector3(0f, y + 0.055f, 0f)));
                b.AddCylinder(0.112f, 0.08f, 8, color, topRadius: 0.07f, transform: PartTransform.At(new Vector3(0f, y + 0.11f, 0f)));
                break;
        }
    }

    private static Mesh UpperArm(string name, Color32 uniform) => Single(name, b =>
    {
        b.AddBox(new Vector3(0.12f, 0.1f, 0.13f), new Vector3(0f, -0.03f, 0f), uniform.Shade(0.9f));
        // Centred half a length below the joint, so it runs from the shoulder exactly to the
        // elbow. The first radius is the lower end, the top radius the upper.
        b.AddCylinder(0.048f, SoldierSkeleton.UpperArmLength, 6, uniform, topRadius: 0.06f, transform: PartTransform.At(new Vector3(0f, -SoldierSkeleton.UpperArmLength * 0.5f, 0f)));
    });

    private static Mesh ForeArm(string name, Color32 uniform, Color32 glove) => Single(name, b =>
    {
        // The sleeve has a fixed length of 0.22 while the glove follows ForeArmLength. The glove's
        // top is 0.055 above the wrist end, so a ForeArmLength over 0.275 would leave a gap
        // between them.
        b.AddCylinder(0.04f, 0.22f, 6, uniform, topRadius: 0.05f, transform: PartTransform.At(new Vector3(0f, -0.11f, 0f)));
        b.AddBox(new Vector3(0.07f, 0.09f, 0.085f), new Vector3(0f, -SoldierSkeleton.ForeArmLength + 0.01f, 0f), glove);
    });

    private static Mesh Thigh(string name, Color32 uniform) => Single(name, b =>
        b.AddCylinder(0.07f, SoldierSkeleton.ThighLength, 6, uniform, topRadius: 0.09f, transform: PartTransform.At(new Vector3(0f, -SoldierSkeleton.ThighLength * 0.5f, 0f))));

    private static Mesh Shin(string name, Color32 uniform) => Single(name, b =>
    {
        // The top radius equals the thigh's lower radius of 0.07, so the two meet evenly at a
        // straight knee.
        b.AddCylinder(0.058f, 0.38f, 6, uniform, topRadius: 0.07f, transform: PartTransform.At(new Vector3(0f, -0.19f, 0f)));
        // Half the box's height is 0.06, which puts the sole exactly ShinLength below the knee.
        // Shifted 0.04 forward, it gives 0.17 of toe and 0.09 of heel.
        b.AddBox(new Vector3(0.12f, 0.12f, 0.26f), new Vector3(0f, -SoldierSkeleton.ShinLength + 0.06f, 0.04f), Palette.Boots);
        b.AddBox(new Vector3(0.11f, 0.08f, 0.12f), new Vector3(0f, -0.34f, 0f), Palette.Boots);
    });
}
