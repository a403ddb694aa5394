using System.Runtime.InteropServices;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// A host's instances of reusable prefabs: which root belongs to which prefab, how many each prefab
/// has (awake or asleep), and the sleeping ones per prefab.
/// </summary>
internal sealed class PrefabPool
{
    private readonly Dictionary<GameObject, ReusableInstance> _instances = new();
    private readonly Dictionary<Prefab, Stack<ReusableInstance>> _sleeping = new();
    private readonly Dictionary<Prefab, int> _counts = new();

    public ReusableInstance Adopt(Prefab prefab, GameObject root)
    {
        var instance = new ReusableInstance(prefab, root);
        _instances[root] = instance;
        CollectionsMarshal.GetValueRefOrAddDefault(_counts, prefab, out _)++;
        return instance;
    }

    public int CountOf(Prefab prefab) => _counts.GetValueOrDefault(prefab);

    /// <summary>The awake instance whose root this is, or null for any other object.</summary>
    public ReusableInstance? AwakeInstanceOf(GameObject root)
        => _instances.TryGetValue(root, out var instance) && !instance.Asleep ? instance : null;

    public void PutToSleep(ReusableInstance instance)
    {
        instance.Asleep = true;
        if (!_sleeping.TryGetValue(instance.Prefab, out var stack))
        {
            stack = new Stack<ReusableInstance>();
            _sleeping.Add(instance.Prefab, stack);
        }
        stack.Push(instance);
    }

    public bool TryWake(Prefab prefab, out ReusableInstance instance)
    {
        if (_sleeping.TryGetValue(prefab, out var stack) && stack.TryPop(out instance!))
        {
            instance.Asleep = false;
            return true;
        }
        instance = null!;
        return false;
    }

    /// <summary>An instance destroyed for real (with its parent or its scene) is no longer reused.</summary>
    public void Forget(GameObject root)
    {
        if (_instances.Remove(root, out var instance)) _counts[instance.Prefab]--;
    }

    /// <summary>Takes any sleeping instance out of the pool for good, for the caller to destroy; false when none is left.</summary>
    public bool TryTakeSleeper(out ReusableInstance instance)
    {
        foreach (var stack in _sleeping.Values)
        {
            if (!stack.TryPop(out instance!)) continue;
            Forget(instance.Root);
            return true;
        }
        instance = null!;
        return false;
    }
}
