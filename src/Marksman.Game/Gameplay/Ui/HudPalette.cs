using Marksman.Engine;

namespace Marksman.Game;

/// <summary>The colours of the gameplay HUD and its screens, so every panel and button agrees.</summary>
internal static class HudPalette
{
    public static readonly Color Panel = new(0.063f, 0.094f, 0.129f, 0.95f);
    public static readonly Color PanelEdge = Color.FromHex("#2E4257");
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.05f, 0.62f);
    public static readonly Color Chip = new(0.02f, 0.03f, 0.05f, 0.55f);
    public static readonly Color ChipEdge = new(1f, 1f, 1f, 0.16f);

    public static readonly Color Gold = Color.FromHex("#F2C14E");
    public static readonly Color Go = Color.FromHex("#3DBE6E");
    public static readonly Color Danger = Color.FromHex("#E04B3A");
    public static readonly Color Neutral = Color.FromHex("#34495E");
    public static readonly Color Health = Color.FromHex("#E8453C");

    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = Color.FromHex("#A9BCCF");

    /// <summary>The darker lip under a button's face that makes it look pressable.</summary>
    public static Color Lip(Color face) => new(face.R * 0.6f, face.G * 0.6f, face.B * 0.6f, face.A);
}
