using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Enemies;

/// <summary>Shows one enemy of a group, drawn at random, together with its health bar.</summary>
public sealed class RandomlyActivate : Behaviour
{
    public List<GameObject> allObjects = new();
    public List<GameObject> allHealthGui = new();
    public int randomObjectNumber;

    /// <summary>Source of the draw; tests may seed it.</summary>
    public Random random = new();

    protected override void OnCreated()
    {
        for (int i = 0; i < allObjects.Count; i++)
        {
            allObjects[i].SetActive(false);
            if (i < allHealthGui.Count) allHealthGui[i].SetActive(false);
        }
        // An empty group has nobody to show.
        if (allObjects.Count == 0) return;
        randomObjectNumber = random.Next(allObjects.Count);
        allObjects[randomObjectNumber].SetActive(true);
        if (randomObjectNumber < allHealthGui.Count) allHealthGui[randomObjectNumber].SetActive(true);
    }
}
