/*
 * Checks the two ways of damaging a BreakableWithPerson: through its own ApplyDamage, which raises
 * the static OnEnemyHit event, and through its base type, which does not.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Characters;

[Collection("Statics")]
public class BreakableWithPersonTests : GameTest
{
    [Fact]
    public void Its_own_damage_reports_a_body_hit_on_the_person_and_then_breaks_the_object()
    {
        var person = new SceneObject("Person").Transform;
        var glass = new SceneObject("Glass").AddComponent(new BreakableWithPerson { enemy = person });
        var hits = new List<(Transform, bool, bool, Vector3, Vector3)>();
        BreakableWithPerson.OnEnemyHit += (obj, head, body, dir, pos) => hits.Add((obj, head, body, dir, pos));
        Assert.Equal(150f, glass.hitPoints);

        // 150 hit points less 100 leave 50, so the object stays active; the next 50 bring it to 0
        // and deactivate it. Both hits are reported, including the breaking one.
        glass.ApplyDamage(100f);
        Assert.True(glass.SceneObject.ActiveSelf);
        glass.ApplyDamage(50f);

        Assert.Equal([(person, false, true, Vector3.Zero, Vector3.Zero), (person, false, true, Vector3.Zero, Vector3.Zero)], hits);
        Assert.False(glass.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The cast selects the base class's method; a virtual override would still have run the
    /// derived code and raised the event.
    /// </summary>
    [Fact]
    public void The_breakables_damage_breaks_it_without_a_report()
    {
        var glass = new SceneObject("Glass").AddComponent(new BreakableWithPerson { enemy = new SceneObject("Person").Transform });
        int hits = 0;
        BreakableWithPerson.OnEnemyHit += (_, _, _, _, _) => hits++;

        ((BreakableObject)glass).ApplyDamage(150f);

        Assert.Equal(0, hits);
        Assert.False(glass.SceneObject.ActiveSelf);
    }
}
