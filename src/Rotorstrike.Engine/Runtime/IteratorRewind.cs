using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// Winds the enumerator of an ended routine back to its start, so a routine started again and again
/// by name runs on an enumerator of an earlier start instead of a new one. A C# iterator is a class
/// the compiler writes: its fields are where it stands ("&lt;&gt;1__state", 0 before the first step),
/// its current value, its component ("&lt;&gt;4__this") and its locals. With every field set back to
/// its default and the component handed over again, the object is as good as new; a local is always
/// assigned before it is read, so no value of the earlier run shows through.
/// Made once per operation and kept for the process, like the operation itself, so the enumerators it
/// keeps serve every host; a method that is not a parameterless iterator of this shape gets none, and its
/// routines make their enumerator at each start.
/// </summary>
internal sealed class IteratorRewind
{
    private const string StateField = "<>1__state";
    private const string ComponentField = "<>4__this";

    private readonly Action<IEnumerator> _clear;
    private readonly Action<IEnumerator, Component>? _bind;
    // Wound back and waiting for the next start; hosts may run on threads of their own.
    private readonly Stack<IEnumerator> _spare = new();

    private IteratorRewind(Action<IEnumerator> clear, Action<IEnumerator, Component>? bind)
    {
        _clear = clear;
        _bind = bind;
    }

    /// <param name="type">The component class the method was looked up on.</param>
    public static IteratorRewind? For(Type type, MethodInfo method)
    {
        if (method.IsStatic || method.GetParameters().Length != 0 || !ReturnsEnumerator(method)) return null;
        var machine = method.GetCustomAttribute<IteratorStateMachineAttribute>()?.StateMachineType;
        if (machine == null || machine.ContainsGenericParameters) return null;
        var fields = machine.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        FieldInfo? state = null, component = null;
        foreach (var f in fields)
        {
            if (f.IsInitOnly) return null;
            if (f.Name == StateField && f.FieldType == typeof(int)) state = f;
            else if (f.Name == ComponentField) component = f;
        }
        if (state == null || (component != null && !component.FieldType.IsAssignableFrom(type))) return null;

        var clear = Emit<Action<IEnumerator>>("Clear", machine, [typeof(IEnumerator)], il =>
        {
            foreach (var f in fields)
            {
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, machine);
                if (f.FieldType.IsValueType)
                {
                    il.Emit(OpCodes.Ldflda, f);
                    il.Emit(OpCodes.Initobj, f.FieldType);
                }
                else
                {
                    il.Emit(OpCodes.Ldnull);
                    il.Emit(OpCodes.Stfld, f);
                }
            }
        });
        var bind = component == null ? null : Emit<Action<IEnumerator, Component>>("Bind", machine, [typeof(IEnumerator), typeof(Component)], il =>
        {
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, machine);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, component.FieldType);
            il.Emit(OpCodes.Stfld, component);
        });
        return new IteratorRewind(clear, bind);
    }

    /// <summary>
    /// A small method written at run time that reaches the iterator's private fields. Emitted
    /// straight rather than through expression trees, whose library and compiler cost a first
    /// start of every routine a pause and a few megabytes for the rest of the run.
    /// </summary>
    private static T Emit<T>(string what, Type machine, Type[] parameters, Action<ILGenerator> write) where T : Delegate
    {
        var method = new DynamicMethod(what + machine.Name, null, parameters, machine.Module, skipVisibility: true);
        var il = method.GetILGenerator();
        write(il);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<T>();
    }

    private static bool ReturnsEnumerator(MethodInfo method)
    {
        var result = method.ReturnType;
        return result == typeof(IEnumerator) || (result.IsGenericType && result.GetGenericTypeDefinition() == typeof(IEnumerator<>));
    }

    /// <summary>Keeps an ended routine's enumerator, wound back to its start and holding nothing of its run.</summary>
    public void Keep(IEnumerator ended)
    {
        _clear(ended);
        lock (_spare) _spare.Push(ended);
    }

    /// <summary>A kept enumerator made ready to run for this component, if there is one.</summary>
    public bool TryTake(Component owner, out IEnumerator body)
    {
        bool kept;
        lock (_spare) kept = _spare.TryPop(out body!);
        if (kept) _bind?.Invoke(body, owner);
        return kept;
    }
}
