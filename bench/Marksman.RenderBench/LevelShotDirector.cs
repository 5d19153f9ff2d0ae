/*
 * Drives a level screenshot from inside the scene, one step per update. The first update that
 * finds the manager and has a file presses START and returns; later ones, for scope shots only,
 * zoom once and then aim afresh every frame. Aim writes the look script's angles directly instead
 * of simulating the pointer.
 */
using Marksman.Engine;
using Marksman.Game;
using DaskCustomeSlider;
using SingleSceneTemplate;

namespace Marksman.RenderBench;

/// <summary>Presses START as a player would and, for a scope shot, zooms all the way and keeps the crosshair on the level's first enemy.</summary>
internal sealed class LevelShotDirector : Behaviour
{
    public bool scope;
    public LevelFile? file;
    GamePlayManager? manager;
    bool started, zoomed;

    protected override void Update()
    {
        manager ??= Scenes.Active.FindComponent<GamePlayManager>();
        if (manager == null || file == null) return;
        if (!started)
        {
            started = true;
            manager._objectiveScript.SceneObject.GetComponentsInChildren<UiButton>()
                .Single(b => b.Tag == Constants.TAG_BTN_OBJECTIVE_START).OnClick.Invoke();
            return;
        }
        if (!scope) return;
        if (!zoomed)
        {
            zoomed = true;
            Scenes.Active.FindComponent<SliderController>()?.MoveHandle(10_000f);
        }
        // Searched again each frame, so the aim follows a moving enemy; with no match the view
        // stays as it is.
        var enemy = manager._currentLevelScript!._characters.FirstOrDefault(c =>
            c.GetComponent<CharacterBehaviour>()?.type == CharacterTypeEnum.ENEMY || c.GetComponent<NPCCharacterBehaviour>() != null);
        if (enemy != null) Aim(enemy.Transform.Position + new System.Numerics.Vector3(0f, 1.5f, 0f));
    }

    /// <summary>
    /// Yaw is 0 along +Z and 90 along +X; pitch is positive downwards, hence -to.Y. The look
    /// script's angles count from the level's starting view, so the player's yaw and pitch are
    /// subtracted.
    /// </summary>
    void Aim(System.Numerics.Vector3 point)
    {
        var look = manager!.lumoFPSMain.GetComponentInChildren<SmoothMouseLook>()!;
        var to = point - manager.playerWeapons.currentWeaponBehavior.mainCamTransform.Position;
        float yaw = MathF.Atan2(to.X, to.Z) * EulerMath.Rad2Deg;
        float pitch = MathF.Atan2(-to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * EulerMath.Rad2Deg;
        look.rotationX = Wrap(yaw - file!.Player.Yaw);
        look.rotationY = pitch - file.Player.Pitch;
    }

    /// <summary>
    /// The remainder keeps its sign and lies within 360 of zero, so one turn either way is enough:
    /// 340 becomes -20.
    /// </summary>
    static float Wrap(float angle)
    {
        angle %= 360f;
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }
}
