using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>The player's helicopter model: hull, cabin, rotors, with the player seated at its door.</summary>
public static class HelicopterRig
{
    public static void Build(MissionRig rig)
    {
        var parts = HelicopterModel.Build(rig.Host, rig.Helicopter.Transform);
        rig.Player.Transform.LocalPosition = parts.CameraMount.LocalPosition;
        var gm = rig.GameManager;
        gm.fanTop = parts.FanTop;
        gm.fanBehind = parts.FanBehind;
        gm.interior = parts.Interior;
        // The cabin is seen again when the camera pulls back at the end of the mission.
        parts.Interior.SetActive(false);
    }
}
