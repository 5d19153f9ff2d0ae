using System.Collections.Concurrent;
using System.Reflection;

namespace Marksman.Engine;

/// <summary>
/// Finds instance methods by name once per type, for messages, delayed calls and routines by name, and makes
/// each a typed call once, so that calling by name in the middle of play allocates nothing.
/// </summary>
internal static class MethodCache
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Calls the method on the target with the argument (ignored by a method without parameters).</summary>
    delegate object? Call(object target, object? argument);

    static readonly ConcurrentDictionary<(Type, string), Call?> cache = new();

    public static bool Has(object target, string name) => Find(target.GetType(), name) != null;

    /// <summary>Calls the method if the target has it; a method without parameters ignores the argument.</summary>
    public static object? Invoke(object target, string name, object? argument) => Find(target.GetType(), name)?.Invoke(target, argument);

    static Call? Find(Type type, string name) => cache.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                    return Make(m);
        }
        return null;
    });

    static Call Make(MethodInfo method)
    {
        var parameters = method.GetParameters();
        var types = new List<Type> { method.DeclaringType! };
        foreach (var p in parameters) types.Add(p.ParameterType);
        bool returns = method.ReturnType != typeof(void);
        if (returns) types.Add(method.ReturnType);
        object?[] noArguments = [];
        Call reflected = (target, argument) => Reflect(method, target, parameters.Length == 0 ? noArguments : [argument]);
        // Structs, by-reference and span-like types cannot be type arguments here: those few go through reflection.
        if (method.DeclaringType!.IsValueType || types.Exists(t => t.IsByRef || t.IsPointer || t.IsByRefLike || t.ContainsGenericParameters))
            return reflected;
        string maker = (returns, parameters.Length) switch
        {
            (false, 0) => nameof(Action0),
            (false, _) => nameof(Action1),
            (true, 0) => nameof(Func0),
            _ => nameof(Func1),
        };
        try
        {
            return (Call)typeof(MethodCache).GetMethod(maker, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod([.. types]).Invoke(null, [method])!;
        }
        catch (TargetInvocationException)
        {
            return reflected;
        }
    }

    static Call Action0<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return (target, _) =>
        {
            call((T)target);
            return null;
        };
    }

    static Call Action1<T, P>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T, P>>();
        return (target, argument) =>
        {
            call((T)target, Argument<P>(argument));
            return null;
        };
    }

    static Call Func0<T, R>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Func<T, R>>();
        return (target, _) => call((T)target);
    }

    static Call Func1<T, P, R>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Func<T, P, R>>();
        return (target, argument) => call((T)target, Argument<P>(argument));
    }

    // As reflection passes it: a missing argument is the parameter's default.
    static P Argument<P>(object? argument) => argument is null ? default! : (P)argument;

    static object? Reflect(MethodInfo method, object target, object?[] arguments)
    {
        try
        {
            return method.Invoke(target, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
