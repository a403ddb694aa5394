namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Adds the briefing panels, tutorial prompts and completion pop-ups to a mission's rig.</summary>
public static class BriefingRig
{
    public static void Build(MissionRig rig)
    {
    }
}
