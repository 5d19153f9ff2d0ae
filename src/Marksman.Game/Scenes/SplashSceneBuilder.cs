/*
 * Builds the title screen as one canvas stretched to its parent: background, crosshair, title and
 * subtitle are made in a single call, then TitleSplash is attached to the canvas.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>The first thing the player sees: the game's title on a dark screen, drawn at once.</summary>
public static class SplashSceneBuilder
{
    public static readonly string Name = nameof(Constants.SceneNameEnum.SplashScene);

    public static void Build(Scene scene)
    {
        // The time scale is static, so a value left by an earlier scene would otherwise carry
        // over.
        Time.TimeScale = 1f;
        var canvas = new SceneObject("Splash Canvas");
        canvas.AddComponent<UiRect>().StretchToParent();
        canvas.AddComponent<Canvas>();
        WindowLayer(canvas, "Background", Color.FromHex("#0B1018"), blocksPointer: false);
        // Same anchor and offset as the title, so move the two together.
        Icon(canvas, "Scope", UiShape.Crosshair, new Color(0.95f, 0.76f, 0.31f, 0.35f), Center, new Vector2(0f, -40f), 300f);
        Label(canvas, "Title", "MARKSMAN", 110f, HudPalette.Text, Center, new Vector2(0f, -40f), new Vector2(1000f, 140f), bold: true);
        Label(canvas, "Subtitle", "One shot. One city. Thirty targets.", 30f, HudPalette.Gold, Center, new Vector2(0f, 70f), new Vector2(1000f, 44f));
        canvas.AddComponent<TitleSplash>();
    }
}
