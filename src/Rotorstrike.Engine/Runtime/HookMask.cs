/*
 * Finds by reflection which per-frame hooks a component class overrides and keeps the answer as
 * flags, cached per type behind one lock for all hosts. Lifecycle asks for them when a component
 * is added and lists it only under the hooks whose flags are set.
 */
using System.Reflection;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Runtime;

/// <summary>Which per-frame hooks a component type overrides, so the runtime only calls those.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    PhysicsStep = 4,
}

internal static class HookTable
{
    private static readonly Dictionary<Type, HookMask> Cache = new();
    private static readonly object Gate = new();

    public static HookMask For(Type type)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var mask)) return mask;
            mask = HookMask.None;
            if (Overrides(type, "OnFrame")) mask |= HookMask.Frame;
            if (Overrides(type, "OnLateFrame")) mask |= HookMask.LateFrame;
            if (Overrides(type, "OnPhysicsStep")) mask |= HookMask.PhysicsStep;
            Cache[type] = mask;
            return mask;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override in a class between Component and this type counts too; only Component's own
        // version is ruled out.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
