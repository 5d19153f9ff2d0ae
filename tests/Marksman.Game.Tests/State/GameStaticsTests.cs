/*
 * Makes sure no static state of the game leaks from one test into the next. Reflection finds every
 * static field that can change, the first test overwrites each with a different value, and
 * GameStatics.ResetForTests must bring all of them back. The second test checks the naming
 * convention that keeps event handlers within reach of that search. Since it disturbs process-wide
 * state, it runs in the "Statics" collection.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Marksman.Game.Tests.State;

[Collection("Statics")]
public class GameStaticsTests : GameTest
{
    /// <summary>
    /// Private fields are included because they carry state between tests as well; DeclaredOnly
    /// lists a member under the type that declares it.
    /// </summary>
    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;


    static IEnumerable<Type> GameTypes() => GameStaticTypes.All();

    // Everything a test could leave behind: static fields that can change (handler lists included).
    static List<FieldInfo> MutableStatics() =>
        GameTypes().SelectMany(t => t.GetFields(AnyStatic)).Where(f => !f.IsLiteral && !f.IsInitOnly).ToList();

    /// <summary>
    /// Builds a handler for any delegate type: parameters copied from its Invoke method and a body
    /// that returns the default value. Each call compiles a separate delegate, so two handlers of
    /// one type can be told apart.
    /// </summary>
    static Delegate NoOpHandler(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>
    /// The result must differ from the current value, or a field the reset misses would look
    /// restored. A null string becomes "x".
    /// </summary>
    static object? OtherValue(FieldInfo field, object? current)
    {
        Type type = field.FieldType;
        if (type == typeof(bool)) return !(bool)current!;
        if (type == typeof(int)) return (int)current! + 7;
        if (type == typeof(float)) return (float)current! + 1.5f;
        if (type == typeof(string)) return current + "x";
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().First(v => !v.Equals(current));
        if (typeof(Delegate).IsAssignableFrom(type)) return NoOpHandler(type);
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        // Skipping the constructor avoids its side effects and the need for arguments; the object
        // only has to be a different reference.
        if (type.IsClass && !type.IsAbstract) return RuntimeHelpers.GetUninitializedObject(type);
        if (type.IsInterface) return RuntimeHelpers.GetUninitializedObject(GameTypes().First(t => t.IsClass && !t.IsAbstract && type.IsAssignableFrom(t)));
        // An unhandled type fails loudly, so a new kind of static field cannot go unchecked.
        throw new NotSupportedException($"{field.DeclaringType!.Name}.{field.Name}: teach this test to change a {type.Name}");
    }

    [Fact]
    public void The_reset_hook_restores_every_static_of_the_game()
    {
        var statics = MutableStatics();
        // The snapshot is taken before anything is overwritten and shares its order with the field
        // list, so index i means the same field in both.
        var start = statics.Select(f => f.GetValue(null)).ToList();
        for (int i = 0; i < statics.Count; i++) statics[i].SetValue(null, OtherValue(statics[i], start[i]));

        GameStatics.ResetForTests();

        // GetValue boxes value types anew each time, so those and strings compare by value. Other
        // fields must hold the very same object as before, or null again.
        var notRestored = statics
            .Where((f, i) => !(f.FieldType.IsValueType || f.FieldType == typeof(string)
                ? Equals(start[i], f.GetValue(null))
                : ReferenceEquals(start[i], f.GetValue(null))))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}");
        Assert.Empty(notRestored);
    }

    public static TheoryData<string, string> StaticEvents()
    {
        var data = new TheoryData<string, string>();
        foreach (var type in GameTypes())
            foreach (var e in type.GetEvents(AnyStatic))
                data.Add(type.FullName!, e.Name);
        return data;
    }

    // Each static event keeps its handlers in the field named after it, so the reset hook can clear it
    // and a test can count what is left subscribed after a scene.
    [Theory]
    [MemberData(nameof(StaticEvents))]
    public void A_static_event_keeps_its_handlers_in_its_own_list(string typeName, string eventName)
    {
        var type = GameTypes().Single(t => t.FullName == typeName);
        var e = type.GetEvent(eventName, AnyStatic)!;
        // An event called Changed, for example, must keep its handlers in a static field called
        // ChangedHandlers.
        var handlers = type.GetField(eventName + "Handlers", AnyStatic);
        Assert.NotNull(handlers);
        Assert.Equal(e.EventHandlerType, handlers.FieldType);
        var first = NoOpHandler(e.EventHandlerType!);
        var second = NoOpHandler(e.EventHandlerType!);

        e.AddEventHandler(null, first);
        e.AddEventHandler(null, second);
        Assert.Equal([first, second], ((Delegate)handlers.GetValue(null)!).GetInvocationList());

        e.RemoveEventHandler(null, first);
        e.RemoveEventHandler(null, second);
        // Removing the last handler leaves null rather than an empty list, so null means that
        // nobody is subscribed.
        Assert.Null(handlers.GetValue(null));
    }
}
