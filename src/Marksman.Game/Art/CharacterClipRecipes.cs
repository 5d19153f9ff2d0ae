/*
 * Lists, for each animation state it covers, the length, the wrapping, the ground speed and the
 * function that poses the body at a given time. Rows go through Loop, Hold or Gait, which differ
 * only in the wrap flag and in where length and speed come from. CharacterClips walks All to fill
 * an animation player and calls Find for a single clip or for a state's ground speed.
 */
namespace Marksman.Game;

/// <summary>How every character clip moves, one per animation state but <see cref="CharacterAnimEnum.NONE"/>, in state order.</summary>
internal static class CharacterClipRecipes
{
    /// <summary>
    /// The row for unarmed_idle_01 also supplies the player's default clip in
    /// CharacterClips.AddAll. Gaits are written Game.Gait because plain Gait would bind to the
    /// helper method below.
    /// </summary>
    public static IReadOnlyList<ClipRecipe> All { get; } =
    [
        Loop(CharacterAnimEnum.unarmed_idle_01, StandingPoses.IdleLength, (p, t) => StandingPoses.Idle(p, t)),
        Loop(CharacterAnimEnum.texting_while_standing, StandingPoses.IdleLength, StandingPoses.Texting),
        Gait(CharacterAnimEnum.Girl_walk_inPlace, Game.Gait.GirlWalk),
        Gait(CharacterAnimEnum.Girl_normal_run_inPlace, Game.Gait.Jog),
        Gait(CharacterAnimEnum.fast_run_inPlace_Girl, Game.Gait.Sprint),
        Loop(CharacterAnimEnum.Alert_02, StandingPoses.AlertLength, StandingPoses.Alert),
        Hold(CharacterAnimEnum.standing_death_forward_01, DeathPoses.Length, DeathPoses.StandingForward),
        Hold(CharacterAnimEnum.death_from_back_headshot, DeathPoses.Length, DeathPoses.BackHeadshot),
        Gait(CharacterAnimEnum.walking_inPlace, Game.Gait.Walk),
        Gait(CharacterAnimEnum.standard_run_inPlace, Game.Gait.Run),
        Loop(CharacterAnimEnum.Suitcase_idle, StandingPoses.IdleLength, StandingPoses.SuitcaseIdle),
        Gait(CharacterAnimEnum.Suitcase_walk, Game.Gait.SuitcaseWalk, carrying: true),
        Gait(CharacterAnimEnum.Suitcase_Run, Game.Gait.SuitcaseRun, carrying: true),
        Hold(CharacterAnimEnum.Suitcase_death, DeathPoses.Length, DeathPoses.Suitcase),
        Hold(CharacterAnimEnum.bag_exchange, StandingPoses.ExchangeLength, (p, t) => StandingPoses.Exchange(p, t, left: false)),
        Hold(CharacterAnimEnum.bage_exchange_L, StandingPoses.ExchangeLength, (p, t) => StandingPoses.Exchange(p, t, left: true)),
        Loop(CharacterAnimEnum.Driving, VehiclePoses.DrivingLength, VehiclePoses.Driving),
        Hold(CharacterAnimEnum.DrivingDeath, VehiclePoses.DrivingDeathLength, VehiclePoses.DrivingDeath),
        Hold(CharacterAnimEnum.ExitCar, VehiclePoses.ExitLength, VehiclePoses.ExitCar),
        Loop(CharacterAnimEnum.Shoot, StandingPoses.ShootLength, StandingPoses.Shoot),
        Hold(CharacterAnimEnum.front_death, DeathPoses.Length, DeathPoses.Front),
        Hold(CharacterAnimEnum.right_death, DeathPoses.Length, (p, t) => DeathPoses.Side(p, t, right: true)),
        Hold(CharacterAnimEnum.left_death, DeathPoses.Length, (p, t) => DeathPoses.Side(p, t, right: false)),
        Hold(CharacterAnimEnum.flying_back_death, DeathPoses.FlyingLength, DeathPoses.FlyingBack),
        Hold(CharacterAnimEnum.falling_back_death, DeathPoses.Length, DeathPoses.FallingBack),
        Loop(CharacterAnimEnum.hostage_idle, StandingPoses.HostageLength, StandingPoses.HostageKneel),
        Hold(CharacterAnimEnum.hostage_action, StandingPoses.HostageActionLength, StandingPoses.HostageAction),
    ];

    /// <summary>The recipe of a state; <see cref="CharacterAnimEnum.NONE"/> and unknown values have none.</summary>
    public static ClipRecipe? Find(CharacterAnimEnum state)
    {
        // A linear scan that stops at the first match, so a second row for a state would be
        // ignored here yet still be added by AddAll.
        foreach (var recipe in All)
            if (recipe.State == state) return recipe;
        // Callers rely on null: CharacterClips.Create passes it on and GroundSpeed turns it into
        // 0.
        return null;
    }

    /// <summary>
    /// The true flag becomes WrapMode.Loop; speed 0 marks a clip played on the spot.
    /// </summary>
    static ClipRecipe Loop(CharacterAnimEnum state, float length, Action<HumanoidPose, float> pose) => new(state, length, true, 0f, pose);

    /// <summary>
    /// The false flag becomes WrapMode.ClampForever, so the last pose stays.
    /// </summary>
    static ClipRecipe Hold(CharacterAnimEnum state, float length, Action<HumanoidPose, float> pose) => new(state, length, false, 0f, pose);

    /// <summary>
    /// One period of the gait is the clip's length, and its speed is the ground speed: a gait of
    /// 1.5 m/s on a 3 m/s path needs clip speed 2.
    /// </summary>
    static ClipRecipe Gait(CharacterAnimEnum state, Gait gait, bool carrying = false) =>
        new(state, gait.Period, true, gait.Speed, (p, t) => LocomotionPoses.Stride(p, t, gait, carrying));
}
