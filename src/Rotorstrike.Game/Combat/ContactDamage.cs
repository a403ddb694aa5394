using System.Reflection;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Combat;

/// <summary>Calls a vehicle zone's damage operation by name, so a rocket hurts vehicles whose code lives elsewhere.</summary>
public static class ContactDamage
{
    public static void Call(GameObject target, string zoneType, string operation, int amount)
    {
        var zone = target.FindBehaviour(zoneType);
        if (zone == null) return;
        var method = zone.GetType().GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(int)])
                     ?? zone.GetType().GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(float)]);
        if (method == null) return;
        var parameter = method.GetParameters()[0].ParameterType == typeof(int) ? (object)amount : (float)amount;
        method.Invoke(zone, [parameter]);
    }
}
