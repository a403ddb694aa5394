using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Physics;

/// <summary>Base of every collider; carries its object's tag and layer into ray casts and contacts.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
