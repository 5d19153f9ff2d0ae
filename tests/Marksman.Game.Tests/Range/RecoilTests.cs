using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Range;

/// <summary>The burst carbine on automatic: its view climbs with each shot, more as a series grows, and settles once fire stops.</summary>
[Collection("Statics")]
public class RecoilTests : RangeScene
{
    WeaponBehavior Automatic()
    {
        var carbine = Pick(2);
        Tap(Key.B);
        Tap(Key.B);
        Assert.False(carbine.semiAuto || carbine.burstFire);
        return carbine;
    }

    /// <summary>Holds fire for <paramref name="shots"/> shots; the pitch climbed by each, and each shot's direction in the weapon's own axes.</summary>
    (List<float> Climbs, List<Vector3> Directions) Series(WeaponBehavior weapon, int shots)
    {
        var climbs = new List<float>();
        var directions = new List<Vector3>();
        float pitchAtShot = look.rotationY;
        var lastDirection = weapon.direction;
        host.Input.Hold(Key.Space);
        int seen = shotTimes.Count;
        while (shotTimes.Count - seen < shots + 1)
        {
            host.RunFrames(1);
            if (weapon.direction != lastDirection)
            {
                lastDirection = weapon.direction;
                directions.Add(weapon.Transform.InverseTransformDirection(weapon.direction));
                climbs.Add(pitchAtShot - look.rotationY);
                pitchAtShot = look.rotationY;
            }
        }
        host.Input.Release(Key.Space);
        host.RunFrames(1);
        // The first entry is the climb before the first shot; each later one the climb of the shot before it.
        return (climbs.Skip(1).Take(shots).ToList(), directions.Take(shots).ToList());
    }

    [Fact]
    public void The_view_climbs_with_every_shot_and_more_once_a_series_passes_its_first_shots()
    {
        var carbine = Automatic();
        var (climbs, _) = Series(carbine, 9);

        Assert.All(climbs, c => Assert.True(c > 0f, "each shot raises the view"));
        float early = climbs.Take(3).Average(), late = climbs.Skip(6).Average();
        Assert.True(late > 1.3f * early, $"late shots climb {late}, early ones {early}");
    }

    [Fact]
    public void After_a_pause_the_series_starts_again_from_its_first_shot()
    {
        var carbine = Automatic();
        var (first, _) = Series(carbine, 8);
        Assert.True(carbine.bulletsJustFired >= 8);
        host.RunSeconds(carbine.fireRate + 0.3f);
        Assert.Equal(0, carbine.bulletsJustFired);

        var (second, _) = Series(carbine, 2);
        Assert.True(second.Average() < first.Skip(5).Average(), "a new series climbs like the first shots of the last");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_recoil_increase_the_spread_of_a_series_grows_past_its_first_shots_and_without_it_stays(bool recoilIncrease)
    {
        var carbine = Automatic();
        carbine.useRecoilIncrease = recoilIncrease;
        carbine.shotSpread = 0.02f;
        // The rifle rides on the camera: without kick its axes stay put, so each shot's spread reads in them.
        carbine.kickUp = carbine.kickSide = 0f;
        carbine.useViewClimb = false;
        var (_, directions) = Series(carbine, 12);

        float widestEarly = directions.Take(4).Max(d => MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
        float widestLate = directions.Skip(6).Max(d => MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
        float baseSpread = carbine.shotSpread;
        Assert.True(widestEarly <= baseSpread * (recoilIncrease ? 1.2f : 1f) + 1e-4f);
        if (recoilIncrease) Assert.True(widestLate > baseSpread * 1.05f, $"late spread {widestLate}");
        else Assert.True(widestLate <= baseSpread + 1e-4f, $"late spread {widestLate}");
    }
}
