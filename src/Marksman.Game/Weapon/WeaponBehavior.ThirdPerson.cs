using System.Numerics;

namespace Marksman.Game;

// Third person: the first-person model shrinks out of sight while the camera rig looks from behind.
public partial class WeaponBehavior
{
    static readonly Vector3 HiddenScale = new(0.001f);

    /// <summary>The model is shrunk for third-person view.</summary>
    public bool thirdpersonState;

    bool ThirdPerson => CameraControlComponent is { thirdPersonActive: true };

    void FollowThirdPerson()
    {
        if (weaponMesh == null || WeaponAnimationComponent == null) return;
        if (ThirdPerson && !thirdpersonState)
        {
            weaponMesh.Transform.LocalScale = HiddenScale;
            thirdpersonState = true;
        }
        else if (!ThirdPerson && thirdpersonState)
        {
            weaponMesh.Transform.LocalScale = initialWeaponMeshScale;
            thirdpersonState = false;
        }
    }
}
