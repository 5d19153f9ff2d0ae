using System.Numerics;
using DaskCustomeSlider;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>
/// Builds the HUD's aiming parts: a see-through look area under every other HUD control, the scope's
/// dark surround and reticle above it, the vertical zoom slider with its factor text in the slider holder, and
/// the desktop keys and mouse aim (whose look and scope the rig fills in).
/// </summary>
internal static class AimingHudBuilder
{
    // The scope's clear circle, in canvas units; the surround reaches past every window corner.
    const float ScopeRadius = 330f;
    const float ScopeSurroundSize = 3200f;
    const float FactorTextHeight = 40f;
    static readonly Vector2 handleSize = new(84f, 44f);
    const float TrackWidth = 20f;

    /// <summary>The look area and the scope overlay; call first, so both lie under the other controls.</summary>
    public static (SceneObject LookArea, SceneObject ScopeOverlay) BuildUnderControls(SceneObject hudRoot)
    {
        var look = Fill(hudRoot, "Look Area", -1200f);
        look.AddComponent(new UiImage { Color = Color.White.WithAlpha(0f) });
        look.AddComponent<KeldFPSTouchesHandler>();

        var scope = Box(hudRoot, "Scope Overlay", Center, Vector2.Zero, new Vector2(ScopeSurroundSize));
        scope.AddComponent(new UiImage
        {
            Shape = UiShape.Ring,
            RingWidth = ScopeSurroundSize / 2f - ScopeRadius,
            Color = Color.Black,
            RaycastTarget = false,
        });
        scope.SetActive(false);
        return (look, scope);
    }

    /// <summary>The slider in its holder, the touch-area registry and the desktop keys on the HUD.</summary>
    public static AimingHud BuildControls(GamePlayUIManager hud, SceneObject holder, SceneObject fireButton, SceneObject reloadButton,
        SceneObject zoomButton, SceneObject lookArea, SceneObject scopeOverlay)
    {
        var holderSize = holder.GetComponent<UiRect>()!.SizeDelta;
        holder.AddComponent(new UiImage { Color = Color.White.WithAlpha(0f) });
        holder.AddComponent<TouchesHandler>();

        var factor = Label(holder, "Zoom Factor", "1x", 28f, HudPalette.Text, TopCenter, Vector2.Zero,
            new Vector2(holderSize.X, FactorTextHeight), bold: true);
        holder.AddComponent(new ZoomFactorText { label = factor });

        var track = Box(holder, "Track", TopCenter, new Vector2(0f, FactorTextHeight + 8f), new Vector2(TrackWidth, holderSize.Y - FactorTextHeight - 8f));
        Panel(track, HudPalette.Chip, TrackWidth / 2f, 2f, HudPalette.ChipEdge).RaycastTarget = false;
        var handle = Box(track, "Handle", BottomCenter, Vector2.Zero, handleSize);
        Panel(handle, HudPalette.Gold, handleSize.Y / 2f, 3f, Color.White.WithAlpha(0.6f)).RaycastTarget = false;

        var slider = holder.AddComponent(new SliderController
        {
            handleRT = handle.GetComponent<UiRect>()!,
            handleLeverRT = track.GetComponent<UiRect>()!,
        });

        var root = hud.SceneObject;
        ScopeReticleBuilder.Build(scopeOverlay, ScopeRadius, root.Transform.Find("Crosshair")?.SceneObject);
        var controls = root.AddComponent(new GameUiControllerScript { SliderControl = holder, CameraControl = lookArea });
        var keys = root.AddComponent(new DesktopKeys { hud = hud, fireButton = fireButton, reloadButton = reloadButton, zoomButton = zoomButton });
        var mouse = root.AddComponent(new MouseAim { hud = hud, fireButton = fireButton });
        return new AimingHud(controls, lookArea, scopeOverlay, slider, keys, mouse, BuildReserve(root));
    }

    // The reserve's count at the right of the HUD's ammunition counter, in gold so it reads apart from the magazine's.
    static AmmoText BuildReserve(SceneObject hudRoot)
    {
        var counter = hudRoot.Transform.Find("Ammo")?.SceneObject ?? hudRoot;
        var label = Label(counter, "Reserve", "", 20f, HudPalette.Gold, TopLeft, new Vector2(140f, 34f), new Vector2(62f, 32f), TextAlignment.MiddleRight, bold: true);
        return label.SceneObject.AddComponent(new AmmoText { label = label });
    }
}
