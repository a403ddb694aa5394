using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Frontend;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void OnCreated() => Host.KeepAcrossLoads(GameObject);
}
