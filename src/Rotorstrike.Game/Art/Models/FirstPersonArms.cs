using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// The player's sleeves and gloves reaching from behind the camera to a gun's two grips,
/// in the gun's frame (right hand at the origin). The upper arms end behind the camera, so
/// only forearms, wrists and gloves are ever seen.
/// </summary>
public static class FirstPersonArms
{
    private static readonly Color32 Sleeve = Palette.HelicopterOliveDark.Shade(1.15f);
    private static readonly Color32 Cuff = Palette.HelicopterOliveDark.Shade(0.8f);
    private static readonly Color32 Glove = Palette.Boots.Shade(1.2f);

    public static void Add(MeshBuilder b, Vector3 foreGrip)
    {
        Arm(b, Vector3.Zero, new Vector3(0.11f, -0.2f, -0.3f), new Vector3(0.2f, -0.32f, -0.7f));
        var elbowL = new Vector3(-0.22f, -0.2f, MathF.Min(foreGrip.Z - 0.3f, 0.05f));
        Arm(b, foreGrip, elbowL, new Vector3(-0.3f, -0.34f, -0.6f));
    }

    private static void Arm(MeshBuilder b, Vector3 hand, Vector3 elbow, Vector3 shoulder)
    {
        var toElbow = Vector3.Normalize(elbow - hand);
        var wrist = hand + toElbow * 0.07f;
        var cuffEnd = hand + toElbow * 0.12f;
        b.AddCylinder(0.052f, ModelObjects.Span(cuffEnd, elbow), 6, Sleeve, topRadius: 0.06f, transform: ModelObjects.Between(cuffEnd, elbow));
        b.AddCylinder(0.048f, ModelObjects.Span(wrist, cuffEnd), 6, Cuff, transform: ModelObjects.Between(wrist, cuffEnd));
        b.AddCylinder(0.062f, ModelObjects.Span(elbow, shoulder), 6, Sleeve, topRadius: 0.07f, transform: ModelObjects.Between(elbow, shoulder));
        b.AddBox(new Vector3(0.075f, 0.09f, 0.1f), Vector3.Zero, Glove, ModelObjects.Between(hand + new Vector3(0f, -0.01f, 0f), wrist));
        b.AddBox(new Vector3(0.085f, 0.03f, 0.06f), new Vector3(0f, 0.01f, 0.02f), Glove.Shade(0.85f), Matrix4x4.CreateTranslation(hand));
    }
}
