using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// A house advert on screen: it plays for <see cref="VideoSeconds"/> of real time (the game's clock is stopped
/// behind it), then shows its end card, whose continue button or Enter takes it down; the close button or Esc
/// does at any moment.
/// </summary>
public sealed class HouseAdvert : Behaviour
{
    public const float VideoSeconds = 5f;
    const float ArtDrift = 80f, PitchFadeSeconds = 0.8f;
    static readonly string[] secondsLeft = ["0", "1", "2", "3", "4", "5"];

    public UiText countdown = null!;
    public UiImage progress = null!;
    /// <summary>Shown once the advert has played to its end.</summary>
    public SceneObject endCard = null!;
    /// <summary>The advert's picture, which drifts across the card as it plays.</summary>
    public UiRect art = null!;
    /// <summary>The pitch, which fades in.</summary>
    public UiText pitch = null!;
    internal int placement;
    internal AdNetwork network = null!;

    float elapsed;
    bool completed;

    public bool Completed => completed;

    /// <summary>The close button: the advert goes at the end of this frame.</summary>
    public void Close()
    {
        SoundManager.PlayFX(SoundManager.FX.ButtonClick);
        SceneObject.Destroy(SceneObject);
    }

    protected override void Update()
    {
        // Esc or the pad's B closes it any time; Enter or A is the end card's continue.
        if (Input.GetButtonDown("Cancel") || (completed && (Input.GetKeyDown(Key.Enter) || Input.Gamepad.WasPressed(GamepadButton.South))))
        {
            Close();
            return;
        }
        if (completed) return;
        elapsed += Time.UnscaledDeltaTime;
        progress.FillAmount = elapsed / VideoSeconds;
        art.AnchoredPosition = new Vector2(ArtDrift * (2f * progress.FillAmount - 1f), art.AnchoredPosition.Y);
        pitch.Color = HudPalette.Text.WithAlpha(MathF.Min(1f, elapsed / PitchFadeSeconds));
        countdown.Text = secondsLeft[Math.Clamp((int)MathF.Ceiling(VideoSeconds - elapsed), 0, secondsLeft.Length - 1)];
        if (elapsed < VideoSeconds) return;
        completed = true;
        endCard.SetActive(true);
        network.VideoCompleted(this);
    }

    protected override void OnDestroy() => network.VideoClosed(this);
}
