using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// Shows on a video button whether a rewarded video is ready: its own label and colour when one is, a greyed
/// "AD LOADING..." while the network fetches the next. The button still takes clicks, which ask for one.
/// </summary>
public sealed class RewardedVideoReadiness : Behaviour
{
    public const string LoadingText = "AD LOADING...";

    public UiText label = null!;
    public UiImage face = null!;
    /// <summary>The darker edge under the face.</summary>
    public UiImage? lip;
    string readyText = "";
    Color readyColor;
    bool? shownReady;

    protected override void Awake()
    {
        readyText = label.Text;
        readyColor = face.Color;
    }

    protected override void OnEnable() => shownReady = null;

    protected override void Update()
    {
        bool ready = AdNetwork.Current.IsRewardedVideoAvailable(VeskAdsManager.RewardedPlacement);
        if (ready == shownReady) return;
        shownReady = ready;
        label.Text = ready ? readyText : LoadingText;
        face.Color = ready ? readyColor : HudPalette.Neutral;
        if (lip != null) lip.Color = HudPalette.Lip(face.Color);
    }

    /// <summary>Adds the readiness display to a button made by <see cref="HudWidgets.Button"/>.</summary>
    public static void Attach(UiButton button) =>
        button.SceneObject.AddComponent(new RewardedVideoReadiness
        {
            label = button.SceneObject.Transform.FindDeep("Label")!.SceneObject.GetComponent<UiText>()!,
            face = (UiImage)button.TargetGraphic!,
            lip = button.SceneObject.Transform.FindDeep("Lip")?.SceneObject.GetComponent<UiImage>(),
        });
}
