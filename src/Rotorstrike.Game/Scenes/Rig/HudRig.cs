namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Adds the HUD: health, bullets, reload ring, clock, crosshairs and buttons to a mission's rig.</summary>
public static class HudRig
{
    public static void Build(MissionRig rig)
    {
    }
}
