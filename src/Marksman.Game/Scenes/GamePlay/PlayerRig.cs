using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The player as built: the rig root, its vitals, weapons and input, and its two cameras.</summary>
public sealed record PlayerRig(
    SceneObject Root,
    PlayerVitals Vitals,
    WeaponSwitcher Weapons,
    InputControl Input,
    Camera WorldCamera,
    Camera WeaponCamera);
