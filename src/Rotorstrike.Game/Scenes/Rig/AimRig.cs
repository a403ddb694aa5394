namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Adds aiming: the drag-to-aim controller, scope zoom and camera shake to a mission's rig.</summary>
public static class AimRig
{
    public static void Build(MissionRig rig)
    {
    }
}
