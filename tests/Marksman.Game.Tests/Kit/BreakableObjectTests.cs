/*
 * Damages a window until it breaks, then follows the pieces as they fall and disappear.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Kit;

[Collection("Statics")]
public class BreakableObjectTests : GameTest
{
    [Fact]
    public void Running_out_of_hit_points_breaks_it_into_falling_pieces_once()
    {
        var effects = new EffectsProbe();
        var window = new SceneObject("Window");
        window.AddComponent(new BoxCollider { Size = new Vector3(2f, 1.5f, 0.05f) });
        var breakable = window.AddComponent(new BreakableObject { hitPoints = 50f, pieceCount = 5 });
        // Kept from before the break, so that the search for pieces does not go through the broken
        // window.
        var scene = window.Scene;

        // The first 30 leaves 20 of 50 hit points, the second breaks the window, and the third
        // must not add pieces to the 5.
        breakable.ApplyDamage(30f);
        Assert.True(window.ActiveSelf);
        breakable.ApplyDamage(30f);
        breakable.ApplyDamage(30f);

        Assert.False(window.ActiveSelf);
        Assert.True(effects.Played(SoundManager.FX.GlassBreak));
        var pieces = scene.Roots.Where(r => r.Name == "Piece").ToList();
        Assert.Equal(5, pieces.Count);
        // Half the collider's height of 1.5 above the centre, which is the window's top edge.
        float startHeight = window.Transform.Position.Y + 0.75f;
        host.RunSeconds(1.5f);
        Assert.All(pieces, p => Assert.True(p.Transform.Position.Y < startHeight - 1f));
        host.RunSeconds(3f);
        Assert.DoesNotContain(scene.Roots, r => r.Name == "Piece");
    }
}
