using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>Builds the heavy blasts ahead on the mission's first frame, so the fight builds none.</summary>
public sealed class BlastPreparer : Behaviour
{
    public const string ObjectName = "HeavyBlasts";

    protected override void OnFirstFrame() => BlastEffects.Prepare(Host);

    /// <summary>Adds the preparer to the scene once, however many vehicles and charges ask for it.</summary>
    public static void Ensure(GameHost host)
    {
        if (host.Find(ObjectName) != null) return;
        host.CreateObject(ObjectName).AddComponent<BlastPreparer>();
    }
}
