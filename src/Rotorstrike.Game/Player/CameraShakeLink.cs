using System.Reflection;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Player;

/// <summary>
/// Starts a shake of the main camera through its "CameraShakeNew" component, which belongs to the
/// aiming code; a camera without one simply does not shake.
/// </summary>
public static class CameraShakeLink
{
    private static readonly Dictionary<Type, (FieldInfo Duration, FieldInfo Amount)?> Fields = new();

    public static void Shake(GameHost host, float duration, float amount)
    {
        var shake = host.FindWithTag("MainCamera")?.FindBehaviour("CameraShakeNew");
        if (shake == null) return;
        var type = shake.GetType();
        if (!Fields.TryGetValue(type, out var fields))
        {
            var d = type.GetField("shakeDuration", BindingFlags.Instance | BindingFlags.Public);
            var a = type.GetField("shakeAmount", BindingFlags.Instance | BindingFlags.Public);
            fields = d != null && a != null ? (d, a) : null;
            Fields[type] = fields;
        }
        if (fields is not { } f) return;
        f.Duration.SetValue(shake, duration);
        f.Amount.SetValue(shake, amount);
    }
}
