using System.Reflection;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// A component's parameterless operation found by name, with a typed call made once: calling
/// through reflection builds invoker code on a method's first uses, in the middle of play.
/// </summary>
internal sealed class Operation
{
    private static readonly MethodInfo ActionFactory = typeof(Operation).GetMethod(nameof(CallAction), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo FuncFactory = typeof(Operation).GetMethod(nameof(CallFunc), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo ValueFuncFactory = typeof(Operation).GetMethod(nameof(CallValueFunc), BindingFlags.NonPublic | BindingFlags.Static)!;

    private Operation(MethodInfo method, Func<Component, object?> call, IteratorRewind? rewind)
    {
        Method = method;
        Call = call;
        Rewind = rewind;
    }

    public MethodInfo Method { get; }

    /// <summary>For a routine: how to run it again on the enumerator of an ended start; null if it cannot be.</summary>
    public IteratorRewind? Rewind { get; }

    /// <summary>Runs the operation on a component of the class it was found on; its result if that is an object, else null.</summary>
    public Func<Component, object?> Call { get; }

    /// <param name="type">The component class the method was looked up on.</param>
    public static Operation For(Type type, MethodInfo method)
    {
        var result = method.ReturnType;
        var factory = result == typeof(void) ? ActionFactory.MakeGenericMethod(type)
            : result.IsValueType ? ValueFuncFactory.MakeGenericMethod(type, result)
            : FuncFactory.MakeGenericMethod(type, result);
        return new Operation(method, (Func<Component, object?>)factory.Invoke(null, [method])!, IteratorRewind.For(type, method));
    }

    private static Func<Component, object?> CallAction<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c =>
        {
            call((T)c);
            return null;
        };
    }

    private static Func<Component, object?> CallFunc<T, TResult>(MethodInfo method) where T : Component where TResult : class
    {
        var call = method.CreateDelegate<Func<T, TResult>>();
        return c => call((T)c);
    }

    // A plain value result is dropped rather than boxed: nobody who calls by name reads one.
    private static Func<Component, object?> CallValueFunc<T, TResult>(MethodInfo method) where T : Component where TResult : struct
    {
        var call = method.CreateDelegate<Func<T, TResult>>();
        return c =>
        {
            call((T)c);
            return null;
        };
    }
}
