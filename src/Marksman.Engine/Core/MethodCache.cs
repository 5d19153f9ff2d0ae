using System.Collections.Concurrent;
using System.Reflection;

namespace Marksman.Engine;

/// <summary>Finds instance methods by name once per type, for messages, delayed calls and routines by name.</summary>
internal static class MethodCache
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();
    static readonly object?[] noArgs = [];

    public static MethodInfo? Find(Type type, string name) => cache.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                    return m;
        }
        return null;
    });

    public static bool Has(object target, string name) => Find(target.GetType(), name) != null;

    /// <summary>Calls the method if the target has it; a method without parameters ignores the argument.</summary>
    public static object? Invoke(object target, string name, object? argument)
    {
        var method = Find(target.GetType(), name);
        if (method == null) return null;
        var args = method.GetParameters().Length == 0 ? noArgs : [argument];
        try
        {
            return method.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
