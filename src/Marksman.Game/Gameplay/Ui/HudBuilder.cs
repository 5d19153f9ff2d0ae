/*
 * Assembles the play-time HUD as one hidden tree and hands back its parts in a HudView. Build
 * makes the root, puts the manager component on it, then adds children in layer order: aiming
 * parts first, counters and buttons next, damage overlays and the revive offer last. Along the way
 * it fills the manager's fields with the texts and objects it will drive. The held buttons send
 * presses straight to that manager, so it must exist before them.
 */
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>Builds the in-play HUD: counters, health bar, crosshair, pause and the held fire, reload and zoom buttons.</summary>
internal static class HudBuilder
{
    public const string FireButtonTag = "FireButton";
    public const string ReloadButtonTag = "ReloadButton";
    public const string ZoomButtonTag = "ZoomButton";

    public static HudView Build(SceneObject parent)
    {
        // The root comes back inactive and stays so here; the caller has to activate it.
        var root = Screen(parent, "HUD");
        var hud = root.AddComponent<GamePlayUIManager>();
        // Later siblings lie over earlier ones, so these two go in before any button. They are
        // kept in locals because BuildControls also needs buttons that don't exist yet.
        var (lookArea, scopeOverlay) = AimingHudBuilder.BuildUnderControls(root);

        Icon(root, "Crosshair", UiShape.Crosshair, Color.White.WithAlpha(0.85f), Center, Vector2.Zero, 60f);
        // The anchor is also the pivot: the left edge sits 36 in, and the box runs from 160 above
        // the middle to 240 below it.
        var sliderHolder = Box(root, "ZoomSliderHolder", new Vector2(0f, 0.5f), new Vector2(36f, 40f), new Vector2(120f, 400f));

        hud.killCountText = Counter(root, "Kills", UiShape.Crosshair, "KILLS", new Vector2(24f, 20f));
        // The second chip starts at 24 + 212 + 12 = 248, leaving a gap of 12 after the first.
        hud.clipText = Counter(root, "Ammo", UiShape.Bullet, "AMMO", new Vector2(248f, 20f));
        BuildHealthBar(root, hud);

        var pause = RoundButton(root, "PauseButton", "Untagged", HudPalette.Chip, UiShape.Pause, TopRight, new Vector2(-24f, 20f), 84f);
        pause.OnClick.AddListener(hud.pauseButtonAction);

        // Fire reaches 44 + 200 = 244 in from the corner both ways; reload at 270 and zoom at 272
        // clear it by 26 and 28. Resizing fire means moving both.
        var fire = HoldButton(root, hud, "FireButton", FireButtonTag, new Vector2(-44f, -44f), 200f, HudPalette.Danger.WithAlpha(0.9f), "FIRE");
        Icon(fire, "Icon", UiShape.Crosshair, Color.White, Center, new Vector2(0f, -16f), 100f);
        var reload = HoldButton(root, hud, "ReloadButton", ReloadButtonTag, new Vector2(-270f, -50f), 120f, HudPalette.Chip, "RELOAD");
        Icon(reload, "Icon", UiShape.Retry, Color.White, Center, new Vector2(0f, -12f), 54f);
        var zoom = HoldButton(root, hud, "ZoomButton", ZoomButtonTag, new Vector2(-84f, -272f), 120f, HudPalette.Chip, "ZOOM");
        Magnifier(zoom);

        // Must follow the three held buttons and the slider holder, since it receives them all.
        var aiming = AimingHudBuilder.BuildControls(hud, sliderHolder, fire, reload, zoom, lookArea, scopeOverlay);
        // The play controls answer their own keys; the menu keys only reach the screens and offers above them.
        foreach (var control in (SceneObject[])[pause.SceneObject, fire, reload, zoom, sliderHolder]) control.AddComponent(new UiNoFocus());

        // These come after the controls so that they lie over them, with the revive offer on top.
        hud.bloodImage = BloodOverlayBuilder.Build(root);
        hud.mirrorImage = CrackedGlassBuilder.Build(root);
        var revive = ReviveOfferBuilder.Build(root);
        hud.reviveObject = revive.Root;

        return new HudView(hud, fire, reload, zoom, pause, sliderHolder, revive, aiming);
    }

    // A chip with an icon, a small caption and the big value the manager writes.
    static UiText Counter(SceneObject parent, string name, UiShape icon, string caption, Vector2 position)
    {
        var chip = Box(parent, name, TopLeft, position, new Vector2(212f, 74f));
        Panel(chip, HudPalette.Chip, 20f, 2f, HudPalette.ChipEdge);
        Icon(chip, "Icon", icon, HudPalette.Gold, TopLeft, new Vector2(16f, 16f), 42f);
        Label(chip, "Caption", caption, 17f, HudPalette.TextMuted, TopLeft, new Vector2(72f, 8f), new Vector2(130f, 22f), TextAlignment.MiddleLeft, bold: true);
        return Label(chip, "Value", "0/0", 34f, HudPalette.Text, TopLeft, new Vector2(72f, 28f), new Vector2(130f, 40f), TextAlignment.MiddleLeft, bold: true);
    }

    static void BuildHealthBar(SceneObject parent, GamePlayUIManager hud)
    {
        // 436 is the width of both counters with their gap, so the bar lines up under them.
        var bar = Box(parent, "HealthBar", TopLeft, new Vector2(24f, 108f), new Vector2(436f, 44f));
        Icon(bar, "Heart", UiShape.Heart, HudPalette.Health, TopLeft, new Vector2(2f, 4f), 36f);
        var track = Box(bar, "Track", TopLeft, new Vector2(50f, 8f), new Vector2(386f, 28f));
        Panel(track, HudPalette.Chip, 14f, 2f, HudPalette.ChipEdge);
        // An inset of 4 leaves 20 of the track's 28 in height, so a radius of 10 gives fully round
        // ends.
        hud.healthBarFiller = Panel(Fill(track, "Filler", 4f), HudPalette.Health, 10f);
        hud.healthBarFiller.RaycastTarget = false;
        hud.healthBar = bar;
        // Shown only in the levels where the player can be shot.
        bar.SetActive(false);
    }

    // Held buttons report their presses and releases, not clicks; the button part only gives the press tint.
    static SceneObject HoldButton(SceneObject parent, GamePlayUIManager hud, string name, string tag, Vector2 position, float size, Color color, string label)
    {
        var o = Box(parent, name, BottomRight, position, new Vector2(size));
        o.Tag = tag;
        var face = o.AddComponent(new UiImage { Shape = UiShape.Circle, Color = color, OutlineWidth = 4f, OutlineColor = Color.White.WithAlpha(0.45f) });
        // Text, offset and box scale with the button: size 200 gives a font of 28 placed 24 above
        // the bottom edge.
        Label(o, "Label", label, size * 0.14f, HudPalette.Text, BottomCenter, new Vector2(0f, -size * 0.12f), new Vector2(size, size * 0.2f), bold: true);
        o.AddComponent<UiButton>().TargetGraphic = face;
        var trigger = o.AddComponent<UiEventTrigger>();
        // Both listeners pass the button object itself, so one pair of manager methods serves all
        // the held buttons.
        trigger.PointerDown.AddListener(data => { if (data.Button == PointerButton.Left) hud.ButtonDown(o); });
        trigger.PointerUp.AddListener(data => { if (data.Button == PointerButton.Left) hud.ButtonUp(o); });
        return o;
    }

    // A lens and a handle: the zoom button's icon.
    static void Magnifier(SceneObject button)
    {
        // In the 120-wide button the lens is centred on (55, 43) with a radius of 22.
        var lens = Box(button, "Lens", Center, new Vector2(-5f, -17f), new Vector2(44f));
        lens.AddComponent(new UiImage { Shape = UiShape.Ring, RingWidth = 7f, Color = Color.White, RaycastTarget = false });
        // Bar points count from the parent's top-left corner, so these fit a 120 button only. The
        // handle starts 16 right of and 16 below the lens centre, just at the ring's outer edge.
        Bar(button, "Handle", new Vector2(71f, 59f), new Vector2(85f, 73f), 9f, Color.White);
        Bar(lens, "Plus Across", new Vector2(13f, 22f), new Vector2(31f, 22f), 5f, Color.White);
        Bar(lens, "Plus Down", new Vector2(22f, 13f), new Vector2(22f, 31f), 5f, Color.White);
    }
}
