using System.Runtime.CompilerServices;

namespace Marksman.Game.Tests;

/// <summary>
/// The game's types whose statics a test can read: every type the compiler did not make, with each
/// generic base closed over the class that derives from it (an open generic's statics cannot be read,
/// and each closed one has its own).
/// </summary>
static class GameStaticTypes
{
    public static IEnumerable<Type> All()
    {
        var game = typeof(GameStatics).Assembly;
        var types = game.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false)).ToList();
        var closedBases = types.Select(t => t.BaseType).OfType<Type>()
            .Where(b => b is { IsGenericType: true, ContainsGenericParameters: false } && b.Assembly == game);
        return types.Where(t => !t.ContainsGenericParameters).Concat(closedBases).Distinct();
    }
}
