using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Scenes;

namespace Rotorstrike.Game.Frontend;

/// <summary>
/// The menu music's object: one lives across the front-end screens, so the tune runs on unbroken;
/// it ends at the loading screen, where a mission's own music takes over.
/// </summary>
public sealed class MenuBgSound : Behaviour
{
    /// <summary>A menu music object already exists.</summary>
    public static bool created;

    protected override void OnCreated()
    {
        if (created)
        {
            // Switched off at once, so the newcomer never sounds before it is gone.
            GameObject.SetActive(false);
            Host.Destroy(GameObject);
            return;
        }
        Host.KeepAcrossLoads(GameObject);
        created = true;
    }

    protected override void OnFrame()
    {
        if (Host.Scenes.ActiveIndex != BuildList.LoadingIndex) return;
        Host.Destroy(GameObject);
        created = false;
    }
}
