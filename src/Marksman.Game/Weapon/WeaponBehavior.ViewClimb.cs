using Marksman.Engine;

namespace Marksman.Game;

// View climb (the look itself rises with each shot) and recoil increase (kick and spread grow over a quick series).
public partial class WeaponBehavior
{
    /// <summary>Shots also raise the look angles of SmoothMouseLook.</summary>
    public bool useViewClimb;
    public float viewClimbUp = 1f;
    public float viewClimbSide = 1f;
    public float viewClimbRight = 0.75f;
    /// <summary>Kick and dispersion grow within a quick series of shots.</summary>
    public bool useRecoilIncrease;
    public int shotsBeforeRecoil = 4;
    /// <summary>Divisor of the growth exponent for view climb.</summary>
    public float viewKickIncrease = 1.75f;
    /// <summary>Divisor of the growth exponent for dispersion.</summary>
    public float aimDirRecoilIncrease = 2f;

    /// <summary>Spread factor of the current shot: 1, or growing past shotsBeforeRecoil shots of a series.</summary>
    float SpreadGrowth()
    {
        if (!useRecoilIncrease) return 1f;
        return bulletsJustFired > shotsBeforeRecoil ? MathF.Pow(bulletsJustFired - shotsBeforeRecoil + 1, 1.2f / aimDirRecoilIncrease) : 1.2f;
    }

    void ClimbView(float up, float side)
    {
        var look = MouseLookComponent;
        if (!useViewClimb || look == null || look.dzAiming) return;
        float v = 1f;
        if (useRecoilIncrease)
        {
            v = FPSWalkerComponent is { prone: true } ? 0.5f
                : bulletsJustFired <= shotsBeforeRecoil ? 1.2f
                : MathF.Pow(bulletsJustFired - shotsBeforeRecoil + 1, 1.2f / viewKickIncrease);
        }
        if (viewClimbUp > 0f) look.recoilY += up * 0.125f * viewClimbUp * (useRecoilIncrease ? v / 6f : 1f);
        if (viewClimbSide > 0f || viewClimbRight > 0f)
            look.recoilX += (viewClimbRight + side * 0.25f * viewClimbSide) * (useRecoilIncrease ? v * 0.5f : 1f);
    }
}
