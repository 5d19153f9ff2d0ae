using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A grenade from the pool: armed with a fuse when thrown, it goes off where it lies and hits every practice target within its radius.</summary>
public class GrenadeProjectile : Behaviour
{
    public float blastRadius = 5f;
    public float blastDamage = 150f;
    /// <summary>Seconds left on the fuse; below 0 when not armed.</summary>
    public float fuseLeft = -1f;
    /// <summary>Where it last went off, for the rig and its tests.</summary>
    public Vector3 lastBlast;

    readonly List<RangeTarget> targets = new();

    public void Arm(float fuse) => fuseLeft = fuse;

    protected override void Update()
    {
        if (fuseLeft < 0f) return;
        fuseLeft -= Time.DeltaTime;
        if (fuseLeft < 0f) GoOff();
    }

    void GoOff()
    {
        var centre = Transform.Position;
        lastBlast = centre;
        targets.Clear();
        SceneObject.Scene.FindComponents(targets);
        for (int i = 0; i < targets.Count; i++)
            if (Vector3.Distance(targets[i].Transform.Position, centre) <= blastRadius) targets[i].TakeBlast(centre, blastDamage);
        targets.Clear();
        KitEffects.BlastFlash(centre, blastRadius * 0.5f);
        SceneObject.SetActive(false);
    }
}
