using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The helicopter's scripted take-off: the criminal runs to it, and it lifts off along its path on
/// fixed delays. The level's outcome is decided by the characters, not here.
/// </summary>
public class chopperScript : Behaviour
{
    public const string RunClip = "Run";
    const float RunStart = 2.2f;
    const float ParentDrop = 3f;
    const float TakeOff = 7f;
    const float RunningHeight = 0.33f;
    // Levels whose helicopter stands with its renderers on and never leaves on its own (bits over the level number).
    const int StandingLevels = 0xF9E4;
    const int LastScriptedLevel = 15;
    const int RunningLevel = 1;

    /// <summary>A camera object that follows the helicopter; off at take-off.</summary>
    public SceneObject? chopperCamera;
    /// <summary>The running character; its animation player has the clip "Run".</summary>
    public SceneObject? tpc_Player;
    /// <summary>The runner's parent, lowered during the run.</summary>
    public SceneObject? tpc_Parent;
    /// <summary>Entries 0 to 6 carry mesh renderers, 7 to 9 skinned mesh renderers; all switched on at take-off.</summary>
    public SceneObject?[] gunMesh = [];
    /// <summary>The level number read before the first frame.</summary>
    public int level;
    /// <summary>The helicopter's own path follower.</summary>
    public PathFollower? sM;

    protected override void Awake() => sM = GetComponent<PathFollower>();

    protected override void Start()
    {
        level = Preferences.GetInt("CurrentLevel", 1);
        if (level > LastScriptedLevel || level < 0) return;
        if ((StandingLevels >> level & 1) != 0) SwitchRenderersOn();
        else if (level == RunningLevel) Invoke(nameof(startRunning), RunStart);
    }

    void startRunning()
    {
        var animation = tpc_Player?.GetComponent<AnimationPlayer>();
        if (animation != null) animation.Play(RunClip);
        Invoke(nameof(AdjustParent), ParentDrop);
        Invoke(nameof(startMovingPlane), TakeOff);
    }

    void AdjustParent()
    {
        if (tpc_Parent == null) return;
        var p = tpc_Parent.Transform.Position;
        tpc_Parent.Transform.Position = new System.Numerics.Vector3(p.X, RunningHeight, p.Z);
    }

    void startMovingPlane()
    {
        SwitchRenderersOn();
        if (tpc_Player != null) tpc_Player.SetActive(false);
        if (sM != null) sM.StartMove();
        if (chopperCamera != null) chopperCamera.SetActive(false);
    }

    /// <summary>No caller in the game; kept for the camera's smooth follow.</summary>
    public void disableSmoothFollow()
    {
        if (chopperCamera != null) chopperCamera.SendMessage("disableSmoothFollow");
    }

    void SwitchRenderersOn()
    {
        for (int i = 0; i < gunMesh.Length && i < 10; i++)
        {
            var part = gunMesh[i];
            if (part == null) continue;
            if (i < 7) Enable(part.GetComponent<MeshRenderer>());
            else Enable(part.GetComponent<SkinnedMeshRenderer>());
        }
    }

    static void Enable(MeshRenderer? renderer)
    {
        if (renderer != null) renderer.Enabled = true;
    }
}
