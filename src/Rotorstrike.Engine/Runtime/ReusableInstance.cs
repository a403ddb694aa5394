using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// One instance of a reusable prefab and what its builder left it as, so each new life starts from
/// there: the root's scale and activity and every behaviour's enabled flag.
/// </summary>
internal sealed class ReusableInstance
{
    private readonly Behaviour[] _behaviours;
    private readonly bool[] _builtEnabled;
    private readonly Vector3 _builtScale;
    private readonly bool _builtActive;

    public ReusableInstance(Prefab prefab, GameObject root)
    {
        Prefab = prefab;
        Root = root;
        var behaviours = root.GetComponentsInChildren<Behaviour>(true);
        _behaviours = behaviours.ToArray();
        _builtEnabled = new bool[_behaviours.Length];
        for (int i = 0; i < _behaviours.Length; i++) _builtEnabled[i] = _behaviours[i].Enabled;
        _builtScale = root.Transform.LocalScale;
        _builtActive = root.ActiveSelf;
    }

    public Prefab Prefab { get; }
    public GameObject Root { get; }
    public bool Asleep { get; set; }

    /// <summary>How many times the lists had been compacted when it went to sleep.</summary>
    public int SleptAt { get; set; }

    /// <summary>Back to the builder's state, while asleep so no hook runs.</summary>
    public void RestoreBuiltState()
    {
        for (int i = 0; i < _behaviours.Length; i++) _behaviours[i].Enabled = _builtEnabled[i];
        Root.Name = Prefab.CloneName;
        Root.Transform.LocalScale = _builtScale;
        Root.SetActive(_builtActive);
    }
}
