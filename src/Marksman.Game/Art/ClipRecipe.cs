namespace Marksman.Game;

/// <summary>
/// How one character clip moves: its length, whether it loops (else it holds its last pose),
/// the ground speed its steps are made for (0 on the spot) and the pose at a time within it.
/// </summary>
internal sealed record ClipRecipe(CharacterAnimEnum State, float Length, bool Loops, float GroundSpeed, Action<HumanoidPose, float> Pose)
{
    /// <summary>The clip name: exactly the state's member name.</summary>
    public string Name { get; } = State.ToString();

    /// <summary>Clears <paramref name="pose"/> and poses it at <paramref name="time"/>, wrapped into a loop or clamped to the end.</summary>
    public void Evaluate(HumanoidPose pose, float time)
    {
        pose.Clear();
        Pose(pose, Loops ? Wrap(time) : Math.Clamp(time, 0f, Length));
    }

    float Wrap(float time)
    {
        float t = time % Length;
        return t < 0f ? t + Length : t;
    }
}
