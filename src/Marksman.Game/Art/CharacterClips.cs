using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The animation clips of a character, one per <see cref="CharacterAnimEnum"/> member but NONE, each named
/// exactly like its member. Loops wrap; one-off motions and deaths hold their last pose.
/// </summary>
public static class CharacterClips
{
    static readonly JointId[] joints = JointIds();
    static readonly JointId hips = JointId.Of(HumanoidJoints.Hips);

    /// <summary>A new clip of the state (so events a level adds stay on one character); null for NONE and unknown values.</summary>
    public static AnimationClip? Create(CharacterAnimEnum state)
    {
        var recipe = CharacterClipRecipes.Find(state);
        return recipe == null ? null : Create(recipe, new HumanoidPose());
    }

    /// <summary>Adds every state's clip to the player; idling is its default clip.</summary>
    public static void AddAll(AnimationPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        // A player samples its clips one after another, so they can share one frame to pose into.
        var frame = new HumanoidPose();
        foreach (var recipe in CharacterClipRecipes.All)
        {
            var clip = Create(recipe, frame);
            player.AddClip(clip);
            if (recipe.State == CharacterAnimEnum.unarmed_idle_01) player.Clip = clip;
        }
    }

    /// <summary>
    /// The ground speed in m/s the clip's steps are made for, 0 for clips on the spot: a path speed divided
    /// by it is the clip speed at which the feet keep up with the ground.
    /// </summary>
    public static float GroundSpeed(CharacterAnimEnum state) => CharacterClipRecipes.Find(state)?.GroundSpeed ?? 0f;

    static AnimationClip Create(ClipRecipe recipe, HumanoidPose frame) =>
        new AnimationClip(recipe.Name, recipe.Length, (pose, time) => Write(recipe, frame, pose, time))
            .WithWrapMode(recipe.Loops ? WrapMode.Loop : WrapMode.ClampForever);

    static void Write(ClipRecipe recipe, HumanoidPose frame, AnimationPose pose, float time)
    {
        recipe.Evaluate(frame, time);
        for (int i = 0; i < HumanoidPose.JointCount; i++) pose.SetLocalRotation(joints[i], frame.Rotation(i));
        pose.SetLocalPosition(hips, frame.Position(HumanoidPose.Hips));
    }

    static JointId[] JointIds()
    {
        var ids = new JointId[HumanoidJoints.All.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = JointId.Of(HumanoidJoints.All[i].Name);
        return ids;
    }
}
