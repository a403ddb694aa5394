namespace Rotorstrike.Engine.Core;

/// <summary>
/// A named template: its builder makes a fresh object tree, whose root is named "name(Clone)".
/// <para>
/// A prefab that declares <see cref="Prepared"/> instances is reusable: it is built only when none of its instances is free; destroying an
/// instance puts it to sleep in its host instead (out of every list and look-up, unparented, its own
/// objects and transforms kept), and the next instantiation wakes it at the asked pose and parent,
/// with its root's scale, name and activity and its behaviours' enabled flags back as the builder
/// left them. A sleeping instance ends with the scene it was made in. Each new life its components get
/// <see cref="Component"/>'s OnEnabled and then OnFirstFrame again, but OnCreated only once, so they set
/// their per-life state (timers, hit lists, flags, random turns, what they show) in those two; a
/// rigid body starts each life at rest. Routines, invocations, tweens and pending destroys of a
/// finished life are dropped. Destroy the instance's root, not a part of it.
/// </para>
/// <para>
/// <see cref="Runtime.GameHost.Prepare"/> builds the declared number of sleeping instances ahead (when
/// the scene that uses them starts), so the instantiations of a fight build nothing; a prepared instance
/// gets OnCreated when it is prepared, while inactive, and its first OnEnabled when it is first woken.
/// </para>
/// </summary>
/// <param name="prepared">How many instances a host keeps ready: as many as are alive at once at the busiest.</param>
public sealed class Prefab(string name, Func<Runtime.GameHost, GameObject> build, int prepared = 0)
{
    public string Name { get; } = name;

    /// <summary>The name every instance's root gets, made once.</summary>
    public string CloneName { get; } = name + "(Clone)";

    /// <summary>How many instances <see cref="Runtime.GameHost.Prepare"/> builds ahead, asleep.</summary>
    public int Prepared { get; } = prepared;

    /// <summary>Destroyed instances sleep and come back on the next instantiation instead of being built anew.</summary>
    public bool Reusable => Prepared > 0;

    internal Func<Runtime.GameHost, GameObject> Build { get; } = build;
}
