using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes.Rig;
using Rotorstrike.Game.State;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Scenes;

/// <summary>
/// Builds a train mission's enemy train: the locomotive and wagons with each train area's riders
/// aboard (the first area's awake, the others asleep until their area begins), the helicopter's
/// vantage points riding along, the stop, and the jeep with its gunner waiting for train area 2.
/// </summary>
public static class TrainBuilder
{
    public static TrainMovement Build(MissionRig rig, TrainData data)
    {
        var host = rig.Host;
        var root = host.CreateObject("EnemyTrain");
        root.Tag = CombatTags.EnemiesTrain;
        TrainModel.Build(host, root.Transform, data.Wagons);
        var train = root.AddComponent<TrainMovement>();

        // Everything aboard is placed while the train stands at the origin, so the file's
        // train-space places are the soldiers' own; the train then takes its place in the world.
        var groups = new GameObject?[data.Areas.Count];
        var vantage = new Transform?[data.Areas.Count];
        var targets = new int[data.Areas.Count];
        for (int a = 0; a < data.Areas.Count; a++)
        {
            var area = data.Areas[a];
            var group = host.CreateObject($"TrainArea{a + 1}Enemies", root.Transform);
            group.SetActive(a == 0);
            foreach (var rider in area.Riders) Ride(host, rider, group.Transform, train);
            groups[a] = group;
            var point = host.CreateObject($"TrainVantage{a + 1}", area.Vantage.PositionVector, root.Transform);
            point.Transform.LocalEulerAngles = area.Vantage.EulerVector;
            vantage[a] = point.Transform;
            targets[a] = area.Target ?? 1;
        }
        var start = MissionFile.ToVector(data.Position);
        var stop = MissionFile.ToVector(data.Stop);
        root.Transform.Position = start;
        root.Transform.Rotation = Heading(start, stop);

        train.target = host.CreateObject("TrainStop", stop).Transform;
        train.reachTime = data.ReachTime;
        train.Helicopter = rig.Helicopter;
        train.allTargetList = targets;
        train.allPositionsList = vantage;
        train.allEnemies = groups;
        train.smoothPosition = data.SmoothPosition;
        train.smoothRotation = data.SmoothRotation;
        if (data.Jeep != null) train.jeep = BuildJeep(host, data.Jeep, root.Transform, train);
        rig.BuiltInPlayer?.TargetRidersOf(root);
        AddRumble(host, root, train);
        return train;
    }

    /// <summary>
    /// The jeep rides along switched off, on the service road behind the train, turned toward its
    /// target; switched on, it races up in the train's space and then keeps pace beside it.
    /// </summary>
    private static GameObject BuildJeep(GameHost host, JeepData data, Transform trainRoot, TrainMovement train)
    {
        var jeep = VehicleModels.BuildJeep(host, "Jeep");
        Ride(host, data.Gunner, jeep.Transform, train);
        var target = host.CreateObject("JeepTarget", MissionFile.ToVector(data.Target), trainRoot).Transform;
        var at = MissionFile.ToVector(data.Position);
        jeep.Transform.SetParent(trainRoot, worldPositionStays: false);
        jeep.Transform.LocalPosition = at;
        jeep.Transform.LocalRotation = Heading(at, target.LocalPosition);
        var drive = jeep.AddComponent<JeepMovement>();
        drive.target = target;
        drive.speed = data.Speed;
        jeep.SetActive(false);
        return jeep;
    }

    private static void AddRumble(GameHost host, GameObject root, TrainMovement train)
    {
        var sound = host.CreateObject("TrainSound", root.Transform);
        var source = sound.AddComponent<AudioSource>();
        var loop = sound.AddComponent<DeferredLoop>();
        loop.Clip = static () => SoundLibrary.TrainRumble;
        loop.Volume = TrainRumble.IdleVolume;
        loop.PlayAtStart = SoundSwitch.EffectsOn(host.Prefs);
        source.Pitch = TrainRumble.IdlePitch;
        var rumble = sound.AddComponent<TrainRumble>();
        rumble.train = train;
        rumble.source = source;
    }

    /// <summary>A soldier aboard a vehicle: its removal counts for the train.</summary>
    private static void Ride(GameHost host, EnemyData rider, Transform vehicle, TrainMovement train)
        => EnemyPlacer.Place(host, rider, vehicle).AddComponent<OnDestroyEnemy>().train = train;

    /// <summary>Turned about the vertical only, front toward <paramref name="to"/>.</summary>
    public static Quaternion Heading(Vector3 from, Vector3 to)
    {
        var flat = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        return flat.LengthSquared() < 1e-6f ? Quaternion.Identity : MathUtil.LookRotation(Vector3.Normalize(flat));
    }
}
