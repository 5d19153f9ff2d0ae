using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>A flat side view of a store rifle with its name: stock, receiver, scope and a barrel as long as the rifle's.</summary>
internal static class RifleBadgeBuilder
{
    static readonly Color steel = Color.FromHex("#9AA7B4");

    /// <summary>Fills <paramref name="parent"/> (about 300 x 80) with the rifle of this store index.</summary>
    public static SceneObject Build(SceneObject parent, int storeIndex)
    {
        var rifle = RifleCatalogue.At(storeIndex);
        var badge = Fill(parent, "Rifle " + (storeIndex + 1));
        var stock = Lighter(rifle.StockColor);
        Bar(badge, "Stock", new Vector2(16f, 40f), new Vector2(78f, 34f), 18f, stock);
        Bar(badge, "Grip", new Vector2(84f, 36f), new Vector2(76f, 52f), 10f, stock);
        Bar(badge, "Receiver", new Vector2(78f, 32f), new Vector2(128f, 32f), 14f, steel);
        Bar(badge, "Scope", new Vector2(88f, 18f), new Vector2(124f, 18f), 10f, steel);
        Bar(badge, "Barrel", new Vector2(126f, 30f), new Vector2(126f + 58f * rifle.BarrelLength, 30f), 5f, steel);
        Label(badge, "Name", rifle.Name, 26f, HudPalette.Text, TopLeft, new Vector2(0f, 56f), new Vector2(300f, 30f),
            TextAlignment.MiddleLeft, bold: true);
        return badge;
    }

    // The models' dark stocks would vanish on the dark panels.
    static Color Lighter(Color c) => new(0.35f + 0.65f * c.R, 0.35f + 0.65f * c.G, 0.35f + 0.65f * c.B, 1f);
}
