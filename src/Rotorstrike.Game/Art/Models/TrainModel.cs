using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using static Rotorstrike.Game.Art.Models.ModelObjects;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// The enemy train under <paramref name="parent"/>: a locomotive with its front at the origin and
/// freight wagons coupled behind it along -Z, each solid to bullets. Riders stand on the decks.
/// </summary>
public static class TrainModel
{
    public const float DeckHeight = TrainMeshes.DeckHeight;

    /// <summary>The wagons' objects, front to back, for placing riders on them.</summary>
    public static Transform[] Build(GameHost host, Transform parent, int wagons)
    {
        var loco = Node(host, "Locomotive", parent, Vector3.Zero);
        Show(loco, TrainMeshes.Locomotive.Value);
        VehicleModels.Solid(loco, new Vector3(TrainMeshes.Width, 3.4f, TrainMeshes.LocomotiveLength), new Vector3(0f, 2.6f, -TrainMeshes.LocomotiveLength * 0.5f));
        var cars = new Transform[wagons];
        for (int k = 0; k < wagons; k++)
        {
            var wagon = Node(host, $"Wagon{k + 1}", parent, new Vector3(0f, 0f, TrainMeshes.WagonFront(k)));
            Show(wagon, TrainMeshes.Wagon.Value);
            const float l = TrainMeshes.WagonLength;
            VehicleModels.Solid(wagon, new Vector3(TrainMeshes.Width, 0.9f, l), new Vector3(0f, DeckHeight - 0.45f, -l * 0.5f));
            VehicleModels.Solid(wagon, new Vector3(1.3f, 1.9f, 1.3f), new Vector3(-0.55f, DeckHeight + 0.95f, -1.5f));
            VehicleModels.Solid(wagon, new Vector3(1.3f, 1.9f, 1.3f), new Vector3(0.6f, DeckHeight + 0.95f, -l + 1.6f));
            VehicleModels.Solid(wagon, new Vector3(1.2f, 0.8f, 2.2f), new Vector3(0.5f, DeckHeight + 0.4f, -2.4f));
            cars[k] = wagon.Transform;
        }
        return cars;
    }

    /// <summary>Length of a train with this many wagons, front to back.</summary>
    public static float Length(int wagons) => -TrainMeshes.WagonFront(wagons) - TrainMeshes.Coupling;
}
