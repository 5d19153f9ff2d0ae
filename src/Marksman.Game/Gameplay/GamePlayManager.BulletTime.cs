using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// The shot that would reach the level's kill target is flown in slow motion instead of resolved at once.
public partial class GamePlayManager
{
    /// <summary>Combined into the weapon's bullet-time delegate; true when the shot has been taken over.</summary>
    bool WeaponBehavior_BulletTimeEffect(ImpactEffects weaponEffectsComponent, WeaponBehavior weaponBehaviour, RaycastHit hit,
        SceneObject bullet, float damageAmt, Vector3 directionArg, Vector3 playerPos, Transform myTransform, bool isPlayer, bool isExplosion)
    {
        // Until the slow-motion sequence comes with the weapon, the weapon resolves every hit itself.
        return false;
    }
}
