using System.Reflection;
using System.Runtime.CompilerServices;

namespace Marksman.Engine;

/// <summary>
/// Compiles the game's own code on a background thread while the first screens are up, so the first
/// level a player opens does not wait for the just-in-time compiler.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling every method of the assemblies; the task ends when all are compiled.</summary>
    public static Task Start(params Assembly[] assemblies)
    {
        var done = new TaskCompletionSource();
        // Below the frame loop, so the first screens are not slowed to speed up a later one.
        var thread = new Thread(() =>
        {
            try
            {
                foreach (var assembly in assemblies) Compile(assembly);
                done.SetResult();
            }
            catch (Exception e)
            {
                // Only a slower first level is lost; a fault here must never end the game.
                Log.Warning($"Code warm-up stopped: {e.GetType().Name}: {e.Message}");
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warm-up",
        };
        thread.Start();
        return done.Task;
    }

    static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            // Open generics have no code until they are given their type arguments.
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared))
                if (!method.IsAbstract && !method.ContainsGenericParameters) Prepare(method.MethodHandle);
            foreach (var constructor in type.GetConstructors(Declared))
                if (!constructor.IsStatic) Prepare(constructor.MethodHandle);
        }
    }

    static void Prepare(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidOperationException or NotSupportedException)
        {
            // A method the runtime cannot compile ahead of its first call is compiled then.
        }
    }
}
