namespace Marksman.Game;

/// <summary>Every character clip, named exactly like its animation state.</summary>
public static class CharacterClipRecipes
{
    public static IReadOnlyList<ClipRecipe> All { get; } =
    [
        Loop("unarmed_idle_01", StandingPoses.IdleLength, (p, t) => StandingPoses.Idle(p, t)),
        Loop("texting_while_standing", StandingPoses.IdleLength, StandingPoses.Texting),
        Gait("Girl_walk_inPlace", Game.Gait.GirlWalk),
        Gait("Girl_normal_run_inPlace", Game.Gait.Jog),
        Gait("fast_run_inPlace_Girl", Game.Gait.Sprint),
        Loop("Alert_02", StandingPoses.AlertLength, StandingPoses.Alert),
        Hold("standing_death_forward_01", DeathPoses.Length, DeathPoses.StandingForward),
        Hold("death_from_back_headshot", DeathPoses.Length, DeathPoses.BackHeadshot),
        Gait("walking_inPlace", Game.Gait.Walk),
        Gait("standard_run_inPlace", Game.Gait.Run),
        Loop("Suitcase_idle", StandingPoses.IdleLength, StandingPoses.SuitcaseIdle),
        Gait("Suitcase_walk", Game.Gait.SuitcaseWalk, carrying: true),
        Gait("Suitcase_Run", Game.Gait.SuitcaseRun, carrying: true),
        Hold("Suitcase_death", DeathPoses.Length, DeathPoses.Suitcase),
        Hold("bag_exchange", StandingPoses.ExchangeLength, (p, t) => StandingPoses.Exchange(p, t, left: false)),
        Hold("bage_exchange_L", StandingPoses.ExchangeLength, (p, t) => StandingPoses.Exchange(p, t, left: true)),
        Loop("Driving", VehiclePoses.DrivingLength, VehiclePoses.Driving),
        Hold("DrivingDeath", VehiclePoses.DrivingDeathLength, VehiclePoses.DrivingDeath),
        Hold("ExitCar", VehiclePoses.ExitLength, VehiclePoses.ExitCar),
        Loop("Shoot", StandingPoses.ShootLength, StandingPoses.Shoot),
        Hold("front_death", DeathPoses.Length, DeathPoses.Front),
        Hold("right_death", DeathPoses.Length, (p, t) => DeathPoses.Side(p, t, right: true)),
        Hold("left_death", DeathPoses.Length, (p, t) => DeathPoses.Side(p, t, right: false)),
        Hold("flying_back_death", DeathPoses.FlyingLength, DeathPoses.FlyingBack),
        Hold("falling_back_death", DeathPoses.Length, DeathPoses.FallingBack),
        Loop("hostage_idle", StandingPoses.HostageLength, StandingPoses.HostageKneel),
        Hold("hostage_action", StandingPoses.HostageActionLength, StandingPoses.HostageAction),
    ];

    public static ClipRecipe Get(string name)
    {
        foreach (var recipe in All)
            if (recipe.Name == name) return recipe;
        throw new KeyNotFoundException($"No character clip named '{name}'");
    }

    static ClipRecipe Loop(string name, float length, Action<HumanoidPose, float> pose) => new(name, length, true, 0f, pose);

    static ClipRecipe Hold(string name, float length, Action<HumanoidPose, float> pose) => new(name, length, false, 0f, pose);

    static ClipRecipe Gait(string name, Gait gait, bool carrying = false) =>
        new(name, gait.Period, true, gait.Speed, (p, t) => LocomotionPoses.Stride(p, t, gait, carrying));
}
