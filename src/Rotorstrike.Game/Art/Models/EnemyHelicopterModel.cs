using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Player;
using static Rotorstrike.Game.Art.Models.ModelObjects;

namespace Rotorstrike.Game.Art.Models;

/// <summary>The parts of an enemy helicopter the fight drives: the spinning rotors and the door gun that follows the player.</summary>
public sealed record EnemyHelicopterParts(GameObject Root, ObjectRotateTo[] Rotors, GameObject DoorGun, Transform Muzzle);

/// <summary>
/// The enemy's attack helicopter: a dark grey-sand gunship, nose along +Z, with stub wings and
/// rocket pods, a red-starred tail and a door gunner's machine gun in the open right-hand (+X)
/// door, so it reads apart from the player's olive transport at any range.
/// </summary>
public static class EnemyHelicopterModel
{
    public const float MainRotorDegreesPerSecond = 1250f;
    public const float TailRotorDegreesPerSecond = 2100f;

    /// <summary>The hull's solid volume for its collider: centre and size.</summary>
    public static readonly Vector3 BodyCentre = new(0f, 1.1f, 0.4f);
    public static readonly Vector3 BodySize = new(2.3f, 2.2f, 5.2f);
    public static readonly Vector3 BoomCentre = new(0f, 1.5f, -4.2f);
    public static readonly Vector3 BoomSize = new(0.8f, 1.6f, 4.4f);

    private static readonly Vector3 MastTop = new(0f, 2.75f, 0.3f);
    private static readonly Vector3 TailRotorAt = new(0.32f, 2.1f, -6.45f);
    private static readonly Vector3 DoorGunAt = new(1.25f, 1.05f, 0.7f);

    private static readonly Color32 Skin = new(118, 116, 104);
    private static readonly Color32 SkinDark = new(78, 78, 72);
    private static readonly Color32 Belly = new(150, 146, 128);

    private static readonly Lazy<Mesh> Body = new(BuildBody);
    private static readonly Lazy<Mesh> Gun = new(BuildGun);

    public static EnemyHelicopterParts Build(GameHost host, Transform? parent)
    {
        var root = host.CreateObject("EnemyHelicopter", parent);
        Show(Node(host, "Body", root.Transform, Vector3.Zero), Body.Value);

        var top = Node(host, "MainRotor", root.Transform, MastTop);
        Show(top, HelicopterMeshes.MainRotor.Value);
        var topSpin = top.AddComponent<ObjectRotateTo>();
        topSpin.ySpeed = MainRotorDegreesPerSecond;
        var tail = Node(host, "TailRotor", root.Transform, TailRotorAt);
        tail.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f); // its Y, the spin axis, across the boom
        Show(tail, HelicopterMeshes.TailRotor.Value);
        var tailSpin = tail.AddComponent<ObjectRotateTo>();
        tailSpin.ySpeed = TailRotorDegreesPerSecond;

        var gun = Node(host, "DoorGun", root.Transform, DoorGunAt);
        gun.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Show(gun, Gun.Value);
        var muzzle = Node(host, "Muzzle", gun.Transform, new Vector3(0f, 0f, 1.25f)).Transform;
        return new EnemyHelicopterParts(root, [topSpin, tailSpin], gun, muzzle);
    }

    private static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        // Cabin and the tandem cockpit ahead of it, a lighter belly underneath.
        b.AddBox(new Vector3(2.1f, 1.7f, 3.2f), new Vector3(0f, 1.15f, 0f), Skin);
        b.AddBox(new Vector3(2.14f, 0.3f, 3.24f), new Vector3(0f, 0.2f, 0f), Belly);
        b.AddBox(new Vector3(1.5f, 1.2f, 1.6f), new Vector3(0f, 0.95f, 2.3f), Skin);
        b.AddWedge(new Vector3(1.46f, 0.9f, 1.3f), Palette.CockpitGlass with { A = 255 }, PartTransform.At(new Vector3(0f, 1.9f, 2.05f), new Vector3(0f, 180f, 0f)));
        b.AddWedge(new Vector3(1.5f, 0.7f, 0.8f), SkinDark, PartTransform.At(new Vector3(0f, 0.7f, 3.45f), new Vector3(180f, 0f, 0f)));
        b.AddBox(new Vector3(1.3f, 0.5f, 0.3f), new Vector3(0f, 1.2f, 3.2f), Palette.CockpitGlass with { A = 255 });

        // Engine hump, exhausts and the mast.
        b.AddBox(new Vector3(1.4f, 0.5f, 2.4f), new Vector3(0f, 2.2f, -0.2f), SkinDark);
        foreach (var x in (ReadOnlySpan<float>)[-0.55f, 0.55f])
            b.AddCylinder(0.18f, 0.6f, 8, Palette.Gunmetal, transform: PartTransform.At(new Vector3(x, 2.25f, -1.5f), new Vector3(90f, 0f, 0f)));
        b.AddCylinder(0.13f, 0.5f, 8, Palette.Gunmetal, transform: PartTransform.At(new Vector3(0f, 2.55f, 0.3f)));

        // The open right-hand door: a dark cabin inside, the slid door behind it.
        b.AddBox(new Vector3(0.05f, 1.2f, 1.3f), new Vector3(1.06f, 1.1f, 0.6f), Palette.Boots);
        b.AddBox(new Vector3(0.06f, 1.25f, 1.35f), new Vector3(1.12f, 1.1f, -0.9f), SkinDark);

        // Stub wings with rocket pods.
        b.AddBox(new Vector3(4.4f, 0.12f, 0.9f), new Vector3(0f, 1.4f, -0.6f), SkinDark);
        foreach (var x in (ReadOnlySpan<float>)[-1.9f, 1.9f])
        {
            b.AddCylinder(0.22f, 1.3f, 8, Palette.Gunmetal, transform: PartTransform.At(new Vector3(x, 1.2f, -0.5f), new Vector3(90f, 0f, 0f)));
            b.AddCylinder(0.23f, 0.08f, 8, Palette.ExplosiveRed, transform: PartTransform.At(new Vector3(x, 1.2f, 0.16f), new Vector3(90f, 0f, 0f)));
        }

        // Tail boom, fin with the red star, stabiliser.
        b.AddCylinder(0.55f, 1.2f, 8, Skin, topRadius: 0.35f, transform: PartTransform.At(new Vector3(0f, 1.5f, -2.1f), new Vector3(-90f, 0f, 0f)));
        b.AddCylinder(0.33f, 4.3f, 8, Skin, topRadius: 0.14f, transform: PartTransform.At(new Vector3(0f, 1.65f, -4.6f), new Vector3(-90f, 0f, 0f)));
        b.AddBox(new Vector3(0.1f, 1.3f, 0.8f), new Vector3(0.12f, 2.15f, -6.5f), Skin);
        b.AddBox(new Vector3(0.02f, 0.4f, 0.4f), new Vector3(0.18f, 2.2f, -6.4f), Palette.ExplosiveRed);
        b.AddBox(new Vector3(1.6f, 0.07f, 0.5f), new Vector3(0f, 1.7f, -5.7f), Skin);

        // Skids.
        foreach (var x in (ReadOnlySpan<float>)[-1.05f, 1.05f])
        {
            b.AddCylinder(0.06f, 3.6f, 6, Palette.Gunmetal, transform: PartTransform.At(new Vector3(x, -0.35f, 0.3f), new Vector3(90f, 0f, 0f)));
            foreach (var z in (ReadOnlySpan<float>)[-0.6f, 1.2f])
                b.AddCylinder(0.05f, 0.55f, 6, Palette.Gunmetal, transform: ModelObjects.Between(new Vector3(x * 0.85f, 0.1f, z), new Vector3(x, -0.35f, z)));
        }
        return b.Build("EnemyHelicopter.Body");
    }

    // Along +Z from its mount: a heavy machine gun with a drum and a spade grip.
    private static Mesh BuildGun()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0.22f, 0.24f, 0.7f), new Vector3(0f, 0f, 0.2f), Palette.Gunmetal);
        b.AddCylinder(0.05f, 0.9f, 6, Palette.Gunmetal, transform: PartTransform.At(new Vector3(0f, 0.02f, 0.95f), new Vector3(90f, 0f, 0f)));
        b.AddCylinder(0.08f, 0.18f, 6, Palette.Gunmetal, transform: PartTransform.At(new Vector3(0f, 0.02f, 1.35f), new Vector3(90f, 0f, 0f)));
        b.AddCylinder(0.16f, 0.14f, 8, Palette.MetalDark, transform: PartTransform.At(new Vector3(-0.18f, 0f, 0.2f), new Vector3(0f, 0f, 90f)));
        b.AddBox(new Vector3(0.3f, 0.2f, 0.06f), new Vector3(0f, 0f, -0.2f), Palette.MetalDark);
        b.AddCylinder(0.04f, 0.5f, 6, Palette.MetalDark, transform: PartTransform.At(new Vector3(0f, -0.35f, 0.1f)));
        return b.Build("EnemyHelicopter.DoorGun");
    }
}
