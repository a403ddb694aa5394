using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// The enemy train's meshes, built once. Frame: the train runs along +Z on rails at y = 0; the
/// locomotive's front is at z = 0 and everything else trails behind it along -Z. Riders stand on
/// the wagons' decks, behind low side boards and cargo that give them cover.
/// </summary>
internal static class TrainMeshes
{
    public const float Gauge = 1.5f;
    public const float LocomotiveLength = 15f;
    public const float WagonLength = 14f;
    public const float Coupling = 1.2f;
    public const float Width = 3f;
    public const float DeckHeight = 1.35f;
    public const float LocomotiveTop = 4.3f;

    public static readonly Lazy<Mesh> Locomotive = new(BuildLocomotive);
    public static readonly Lazy<Mesh> Wagon = new(BuildWagon);

    private static readonly Color32 Body = Palette.LocomotiveRed;
    private static readonly Color32 Dark = Palette.MetalDark;

    private static Mesh BuildLocomotive()
    {
        var b = new MeshBuilder();
        const float l = LocomotiveLength, w = Width;
        AddBogies(b, -l, 0f);
        // Frame, long hood and the cab near the front, diesel style.
        b.AddBox(new Vector3(w, 0.35f, l), new Vector3(0f, 1.1f, -l * 0.5f), Dark);
        b.AddBox(new Vector3(w + 0.1f, 0.12f, l), new Vector3(0f, 1.3f, -l * 0.5f), Palette.LocomotiveStripe);
        b.AddBox(new Vector3(w - 0.6f, 2.3f, l - 5.2f), new Vector3(0f, 2.5f, -l * 0.5f - 2.2f), Body);
        b.AddBox(new Vector3(w - 0.5f, 0.12f, l - 5.2f), new Vector3(0f, 3.7f, -l * 0.5f - 2.2f), Body.Shade(0.8f));
        for (var z = -5.5f; z > -l + 1.5f; z -= 1.6f)
            b.AddBox(new Vector3(w - 0.56f, 0.9f, 0.6f), new Vector3(0f, 2.9f, z), Dark.Shade(1.2f));
        b.AddCylinder(0.3f, 0.7f, 8, Dark, transform: PartTransform.At(new Vector3(0f, 4.05f, -7f)));
        b.AddCylinder(0.75f, 0.2f, 12, Dark.Shade(0.8f), transform: PartTransform.At(new Vector3(0f, 3.8f, -11.5f)));

        // The cab: windows all round, a roof overhang, the headlamp and a short nose.
        b.AddBox(new Vector3(w, 2.9f, 3f), new Vector3(0f, 2.75f, -2.6f), Body);
        b.AddBox(new Vector3(w + 0.2f, 0.15f, 3.3f), new Vector3(0f, 4.25f, -2.6f), Body.Shade(0.7f));
        b.AddBox(new Vector3(w + 0.02f, 0.8f, 2.2f), new Vector3(0f, 3.35f, -2.6f), Palette.WindowDark);
        b.AddBox(new Vector3(w - 0.5f, 0.8f, 3.02f), new Vector3(0f, 3.35f, -2.6f), Palette.WindowDark);
        b.AddBox(new Vector3(w - 0.4f, 1.2f, 1.1f), new Vector3(0f, 1.9f, -0.55f), Body);
        b.AddBox(new Vector3(w - 0.3f, 0.3f, 0.06f), new Vector3(0f, 1.5f, 0f), Palette.LocomotiveStripe);
        b.AddBox(new Vector3(0.5f, 0.3f, 0.08f), new Vector3(0f, 2.2f, 0f), Palette.WindowLit);
        b.AddBox(new Vector3(w, 0.25f, 0.3f), new Vector3(0f, 0.7f, 0.05f), Dark);
        AddRailings(b, -l + 0.5f, -4.2f);
        return b.Build("Locomotive");
    }

    private static Mesh BuildWagon()
    {
        var b = new MeshBuilder();
        const float l = WagonLength, w = Width;
        AddBogies(b, -l, 0f);
        b.AddBox(new Vector3(w, 0.45f, l), new Vector3(0f, DeckHeight - 0.225f, -l * 0.5f), Palette.WagonRust);
        b.AddBox(new Vector3(w + 0.04f, 0.14f, l), new Vector3(0f, DeckHeight - 0.52f, -l * 0.5f), Dark);
        // Low side and end boards: a rider shows from the waist up.
        foreach (var x in (ReadOnlySpan<float>)[-w * 0.5f + 0.06f, w * 0.5f - 0.06f])
        {
            b.AddBox(new Vector3(0.12f, 0.55f, l), new Vector3(x, DeckHeight + 0.27f, -l * 0.5f), Palette.WagonRust.Shade(0.85f));
            for (var z = -1f; z > -l; z -= 2.6f)
                b.AddBox(new Vector3(0.16f, 0.6f, 0.14f), new Vector3(x, DeckHeight + 0.3f, z), Dark);
        }
        foreach (var z in (ReadOnlySpan<float>)[-0.06f, -l + 0.06f])
            b.AddBox(new Vector3(w, 0.55f, 0.12f), new Vector3(0f, DeckHeight + 0.27f, z), Palette.WagonRust.Shade(0.85f));
        // Lashed weapon crates at the wagon's ends, the middle left free to stand in.
        AddCrateStack(b, new Vector3(-0.55f, DeckHeight, -1.5f));
        AddCrateStack(b, new Vector3(0.6f, DeckHeight, -l + 1.6f));
        b.AddBox(new Vector3(1.2f, 0.8f, 2.2f), new Vector3(0.5f, DeckHeight + 0.4f, -2.4f), Palette.VehicleOlive);
        return b.Build("Wagon");
    }

    private static void AddCrateStack(MeshBuilder b, Vector3 foot)
    {
        b.AddBox(new Vector3(1.3f, 1.1f, 1.3f), foot + new Vector3(0f, 0.55f, 0f), Palette.CrateWood);
        b.AddBox(new Vector3(1.32f, 0.08f, 1.32f), foot + new Vector3(0f, 0.8f, 0f), Palette.CrateWoodDark);
        b.AddBox(new Vector3(1f, 0.8f, 1f), foot + new Vector3(0.1f, 1.5f, 0.05f), Palette.CrateWoodDark);
    }

    /// <summary>Two bogies with wheels and axle boxes, under a body running from <paramref name="back"/> to <paramref name="front"/>.</summary>
    private static void AddBogies(MeshBuilder b, float back, float front)
    {
        foreach (var centre in (ReadOnlySpan<float>)[front - 2.6f, back + 2.6f])
        {
            b.AddBox(new Vector3(Gauge + 0.5f, 0.35f, 3.2f), new Vector3(0f, 0.7f, centre), Dark);
            foreach (var dz in (ReadOnlySpan<float>)[-0.95f, 0.95f])
                foreach (var x in (ReadOnlySpan<float>)[-Gauge * 0.5f, Gauge * 0.5f])
                    b.AddCylinder(0.45f, 0.14f, 10, Palette.Tyre, transform: PartTransform.At(new Vector3(x, 0.45f, centre + dz), new Vector3(0f, 0f, 90f)));
        }
    }

    private static void AddRailings(MeshBuilder b, float back, float front)
    {
        foreach (var x in (ReadOnlySpan<float>)[-Width * 0.5f + 0.1f, Width * 0.5f - 0.1f])
        {
            b.AddBox(new Vector3(0.05f, 0.05f, front - back), new Vector3(x, 2.3f, (front + back) * 0.5f), Palette.LocomotiveStripe);
            for (var z = back; z <= front; z += 2.5f)
                b.AddBox(new Vector3(0.05f, 1f, 0.05f), new Vector3(x, 1.8f, z), Palette.LocomotiveStripe);
        }
    }

    /// <summary>The local z of the front of wagon <paramref name="index"/> (0 right behind the locomotive).</summary>
    public static float WagonFront(int index) => -LocomotiveLength - Coupling - index * (WagonLength + Coupling);
}
