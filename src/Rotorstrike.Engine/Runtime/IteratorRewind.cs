using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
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

        var body = Expression.Parameter(typeof(IEnumerator), "body");
        var typed = Expression.Convert(body, machine);
        var clears = new List<Expression>(fields.Length);
        foreach (var f in fields) clears.Add(Expression.Assign(Expression.Field(typed, f), Expression.Default(f.FieldType)));
        var clear = Expression.Lambda<Action<IEnumerator>>(Expression.Block(clears), body).Compile();

        Action<IEnumerator, Component>? bind = null;
        if (component != null)
        {
            var owner = Expression.Parameter(typeof(Component), "owner");
            var assign = Expression.Assign(Expression.Field(typed, component), Expression.Convert(owner, component.FieldType));
            bind = Expression.Lambda<Action<IEnumerator, Component>>(assign, body, owner).Compile();
        }
        return new IteratorRewind(clear, bind);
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
