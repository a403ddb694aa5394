using System.Reflection;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// Learns ahead which hooks an assembly's component classes override. The runtime otherwise
/// learns it by reflection the first time each class is added, in the middle of building the
/// first scene; this can run on the thread pool meanwhile.
/// </summary>
public static class ComponentTypes
{
    public static void Prepare(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (!type.IsAbstract && typeof(Component).IsAssignableFrom(type)) HookTable.For(type);
    }
}
