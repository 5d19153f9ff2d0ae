/*
 * Looks for static delegates that keep components of an unloaded scene alive. Reflection collects
 * the delegate fields of the game and engine assemblies once; then, after each of a hundred random
 * scene loads, Targets lists the components each field would call. One that is destroyed or
 * belongs to a scene other than the active one is recorded as stale.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Marksman.Engine;
using Marksman.Game;
using SingleSceneTemplate;

namespace Marksman.Reliability.Tests;

[Collection("Statics")]
public class StaticHandlerSuite(ITestOutputHelper output)
{
    /// <summary>
    /// An event declared without accessors stores its handlers in a private field, so non-public
    /// fields are needed too.
    /// </summary>
    const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void After_a_hundred_scene_loads_no_static_event_holds_a_handler_of_an_unloaded_scene()
    {
        // Types with open type parameters are left out, because their static fields cannot be read
        // without type arguments.
        var events = typeof(GamePlayManager).Assembly.GetTypes().Concat(typeof(Scenes).Assembly.GetTypes())
            .SelectMany(t => t.GetFields(StaticFields))
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType) && !f.DeclaringType!.ContainsGenericParameters)
            .ToArray();
        var random = new Random(3);
        var stale = new List<string>();
        GameStatics.ResetForTests();
        using var host = new HeadlessHost();
        var scenes = Enum.GetNames<Constants.SceneNameEnum>();
        GameScenes.RegisterAll();

        try
        {
            for (int load = 1; load <= 100; load++)
            {
                var name = scenes[random.Next(scenes.Length)];
                // A name in the enum need not have a registered scene; those load the front end
                // instead.
                if (!Scenes.IsRegistered(name)) name = GameScenes.FrontEnd;
                SessionManager.currentLevelNumber = random.Next(SessionManager.totalLevels);
                host.LoadScene(name);
                host.RunFrames(30);
                // Checked after each load, not just at the end, as a later load could hide a
                // handler that was stale for a while.
                foreach (var field in events)
                    foreach (var target in Targets(field.GetValue(null) as Delegate))
                        if (target.IsDestroyed || target.SceneObject.Scene != Scenes.Active)
                            stale.Add($"load {load} ({name}): {field.DeclaringType!.Name}.{field.Name} holds {target.GetType().Name} of {target.SceneObject.Scene.Name}");
            }
        }
        finally
        {
            GameStatics.ResetForTests();
        }

        output.WriteLine($"static events after 100 scene loads: {events.Length} events watched, {stale.Count} stale handlers");
        // The texts include the load number, so one handler left over for three loads makes three
        // entries; ten at most are shown.
        Assert.Empty(stale.Distinct().Take(10));
    }

    // The components a delegate calls: its targets, or those a lambda's closure holds.
    static IEnumerable<Component> Targets(Delegate? handlers)
    {
        if (handlers == null) yield break;
        // A combined delegate's own Target is only that of its last handler, so the list is walked
        // one by one.
        foreach (var handler in handlers.GetInvocationList())
        {
            // A lambda using only its component's members has that component as target; one that
            // also captures a local has a compiler-generated object, whose public fields hold what
            // was captured. Static handlers have no target and are passed over.
            if (handler.Target is Component component) yield return component;
            else if (handler.Target != null && handler.Target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)))
                foreach (var field in handler.Target.GetType().GetFields())
                    if (field.GetValue(handler.Target) is Component held) yield return held;
        }
    }
}
