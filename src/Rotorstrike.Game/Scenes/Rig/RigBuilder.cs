using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>
/// The shared rig of every mission: the player's helicopter with its route controller,
/// the player, the aim pivot with the main camera, the weapon set, the HUD and the level
/// controller. Each subsystem adds its own parts through its rig section.
/// </summary>
public static class RigBuilder
{
    public static MissionRig Build(GameHost host, string scene, MissionData data, GameObject[] areaGroups)
    {
        var gmObject = host.CreateObject("GameManager");
        var gm = gmObject.AddComponent<GameManager>();

        var heli = host.CreateObject("MainHelicopter");
        heli.Transform.Position = data.Start.PositionVector;
        heli.Transform.EulerAngles = data.Start.EulerVector;
        var manager = heli.AddComponent<HelicopterManager>();
        manager.speed = data.Speed;
        manager.totalAreas = areaGroups;

        var player = host.CreateObject("Player", heli.Transform);
        player.Tag = "Player";
        var aim = host.CreateObject("AimPivot", player.Transform);
        var camObject = host.CreateObject("MainCamera", aim.Transform);
        camObject.Tag = "MainCamera";
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // The player's own gun is drawn by a camera of its own (AimRig): the world's near plane can stay
        // far enough from the eye for the depth buffer to tell a road from the ground under it far away.
        camera.NearClip = AimRig.WorldNearClip;
        camera.FarClip = AimRig.WorldFarClip;
        var guns = host.CreateObject("AllPlayerGuns", camObject.Transform);

        var canvas = host.CreateObject("MissionCanvas");
        var hud = host.CreateObject("HUD", canvas.Transform);

        var sound = host.CreateObject("Sound");
        sound.Tag = "sound";
        sound.AddComponent<Engine.Audio.AudioSource>();

        var rig = new MissionRig
        {
            Host = host,
            SceneName = scene,
            Data = data,
            GameManager = gm,
            Helicopter = heli,
            HelicopterManager = manager,
            Player = player,
            AimPivot = aim,
            MainCamera = camera,
            GunsRoot = guns,
            HudRoot = hud,
            Canvas = canvas,
            AreaGroups = areaGroups,
        };
        gm.mainHelicopter = heli;
        gm.mainPlayer = player;
        gm.allPlayerGuns = guns;
        gm._hud = hud;
        HelicopterRig.Build(rig);
        WeaponRig.Build(rig);
        HudRig.Build(rig);
        FeedbackRig.Build(rig);
        AimRig.Build(rig);
        ActionCameraRig.Build(rig);
        BriefingRig.Build(rig);
        VictoryRig.Build(rig);
        AmbienceRig.Build(rig);
        ConnectivityRig.Build(rig);
        PauseRig.Build(rig);
        rig.BuiltInPlayer = Autoplay.AutoPlayer.Attach(rig);
        return rig;
    }
}
