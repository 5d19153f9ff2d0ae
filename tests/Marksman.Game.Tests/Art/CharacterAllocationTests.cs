/*
 * Holds animated characters with hit volumes to zero managed allocation per frame once warm. Three
 * characters cover both kinds of hit volume and both Play and CrossFade, and a measured frame
 * includes a raycast as well as the engine's own step.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Art;

[Collection("Statics")]
public class CharacterAllocationTests : GameTest
{
    [Fact]
    public void Animated_characters_with_hit_volumes_allocate_nothing_per_frame_once_warm()
    {
        var walker = CharacterFactory.Build("civilian_1");
        CharacterColliders.AddScripted(walker);
        var runner = CharacterFactory.Build("prisoner");
        CharacterColliders.AddScripted(runner);
        var gunman = CharacterFactory.Build("gangster_rifle");
        CharacterColliders.AddArmed(gunman);
        walker.GetComponent<AnimationPlayer>()!.Play(nameof(CharacterAnimEnum.walking_inPlace));
        runner.GetComponent<AnimationPlayer>()!.CrossFade(nameof(CharacterAnimEnum.standard_run_inPlace));
        gunman.GetComponent<AnimationPlayer>()!.Play(nameof(CharacterAnimEnum.Shoot));

        void Frame()
        {
            Physics.Raycast(new Vector3(0f, 1.7f, -10f), Vector3.UnitZ, out _);
            host.RunFrames(1);
        }

        // One-time costs such as JIT compilation fall in these frames, before the byte count is
        // read. The counter covers the current thread, so allocations on another thread would not
        // show.
        for (int i = 0; i < 120; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
