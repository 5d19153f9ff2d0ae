using Marksman.Engine;

namespace Marksman.Game;

/// <summary>A platform toast on screen: it goes by itself after <see cref="ShowSeconds"/> of real time.</summary>
public sealed class Toast : Behaviour
{
    public const float ShowSeconds = 2.5f;

    public string message = "";
    float shownFor;

    /// <summary>The toast on screen, if any.</summary>
    public static Toast? Current { get; internal set; }

    public void Dismiss()
    {
        if (Current == this) Current = null;
        SceneObject.Destroy(SceneObject);
    }

    protected override void Awake() => Current = this;

    protected override void Update()
    {
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= ShowSeconds) Dismiss();
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }
}
