using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A bomb, gas bottle or the like: hit points that, once they reach 0, detonate it once. The blast
/// damages every scripted character's damage hook within its radius, flashes and throws debris.
/// </summary>
public class ExplosiveObject : Behaviour
{
    const float DebrisSpeed = 6f;
    const float DebrisLifetime = 5f;

    public float hitPoints = 100f;
    public float blastRadius = 6f;
    public float blastDamage = 200f;
    public int debrisCount = 8;
    /// <summary>Colour of the thrown debris.</summary>
    public Color debrisColor = new(0.25f, 0.22f, 0.2f);
    public bool detonated;

    readonly List<LumoCharacterDamage> hooks = new();

    /// <summary>Takes the damage off the hit points; at 0 or below the object detonates, once.</summary>
    public void ApplyDamage(float damage)
    {
        if (detonated) return;
        hitPoints -= damage;
        if (hitPoints <= 0f) Detonate();
    }

    void Detonate()
    {
        detonated = true;
        hitPoints = 0f;
        var centre = Transform.Position;
        hooks.Clear();
        SceneObject.Scene.FindComponents(hooks);
        for (int i = 0; i < hooks.Count; i++)
        {
            var hook = hooks[i];
            var away = hook.Transform.Position - centre;
            if (away.Length() > blastRadius) continue;
            var direction = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitY;
            hook.ApplyDamage(blastDamage, direction, centre, Transform, false, true, null, 0f);
        }
        hooks.Clear();
        KitEffects.BlastFlash(centre, blastRadius * 0.5f);
        KitEffects.ScatterPieces(centre, new Vector3(0.6f), debrisColor, debrisCount, DebrisSpeed, DebrisLifetime);
        SceneObject.SetActive(false);
    }
}
