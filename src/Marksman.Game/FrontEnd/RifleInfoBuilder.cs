/*
 * Lays out one rifle's info panel from the catalogue: heading labels at fixed offsets, then a
 * column of stat rows, each with a caption, a bar and a value. Build reads the rifle's stats and
 * the store-wide best values, turns each stat into a fraction and passes it to Stat, which draws
 * the row at the height Build keeps.
 */
using System.Globalization;
using System.Numerics;
using Marksman.Engine;
using static Marksman.Game.HudWidgets;

namespace Marksman.Game;

/// <summary>A store rifle's info panel: name, pitch, and its play values as bars against the best in the store.</summary>
internal static class RifleInfoBuilder
{
    public static SceneObject Build(SceneObject parent, int storeIndex)
    {
        var rifle = RifleCatalogue.At(storeIndex);
        var s = rifle.Stats;
        var best = Best();
        var info = Fill(parent, "Info " + (storeIndex + 1));
        Label(info, "Number", $"RIFLE {storeIndex + 1} OF {RifleCatalogue.Count}", 16f, HudPalette.TextMuted, TopLeft, new Vector2(24f, 18f), new Vector2(300f, 20f), TextAlignment.MiddleLeft, bold: true);
        Label(info, "Name", rifle.Name, 44f, HudPalette.Text, TopLeft, new Vector2(24f, 40f), new Vector2(400f, 54f), TextAlignment.MiddleLeft, bold: true);
        var pitch = Label(info, "Pitch", rifle.Pitch, 20f, HudPalette.TextMuted, TopLeft, new Vector2(24f, 98f), new Vector2(392f, 56f), TextAlignment.UpperLeft);
        pitch.Wrap = true;

        // The rows start under the pitch, which ends at 98 + 56 = 154, and step by 40, so the five
        // tops are 166, 206, 246, 286 and 326.
        float y = 166f;
        void Row(string name, string value, float fraction)
        {
            Stat(info, name, value, fraction, y);
            y += 40f;
        }
        // The cast must come before the division: between integers, 40 / 50 would give 0 instead
        // of 0.8.
        Row("DAMAGE", Text(s.Damage), (float)s.Damage / best.Damage);
        Row("MAGAZINE", Text(s.BulletsPerClip) + " + " + Text(s.ReserveAmmo), (float)s.BulletsPerClip / best.BulletsPerClip);
        // FireRate is the seconds between shots, so less is better and the best goes on top: with
        // a best of 1.2, a rate of 1.5 reads 40 shots and fills 0.8 of the bar.
        Row("SHOTS / MIN", Text((int)MathF.Round(60f / s.FireRate)), best.FireRate / s.FireRate);
        // This bar runs on a fixed scale, not against the best: a spread of 0.002 reads 80% and
        // fills 0.8.
        Row("ACCURACY", Text(Accuracy(s)) + "%", Accuracy(s) / 100f);
        Row("RELOAD", s.ReloadTime.ToString("0.00", CultureInfo.InvariantCulture) + " s", best.ReloadTime / s.ReloadTime);
        return info;
    }

    // A shot's spread as a share of a wide 0.01, so a perfectly straight rifle would read 100 %.
    static int Accuracy(RifleStats s) => (int)MathF.Round(100f * (1f - s.ShotSpread / 0.01f));

    static void Stat(SceneObject info, string name, string value, float fraction, float y)
    {
        Label(info, name, name, 18f, HudPalette.TextMuted, TopLeft, new Vector2(24f, y), new Vector2(140f, 30f), TextAlignment.MiddleLeft, bold: true);
        var track = Box(info, name + " Bar", TopLeft, new Vector2(166f, y + 9f), new Vector2(150f, 12f));
        Panel(track, new Color(1f, 1f, 1f, 0.12f), 6f).RaycastTarget = false;
        var fill = Fill(track, "Fill").AddComponent(new UiImage { Shape = UiShape.Rectangle, Color = HudPalette.Gold, RaycastTarget = false });
        fill.FillAmount = fraction;
        Label(info, name + " Value", value, 20f, HudPalette.Text, TopLeft, new Vector2(324f, y), new Vector2(96f, 30f), TextAlignment.MiddleRight, bold: true);
    }

    // The best of each value in the store: most damage and rounds, shortest gap between shots and reload.
    static RifleStats Best()
    {
        // Starting from rifle 0 needs a catalogue of at least one; values not compared below stay
        // rifle 0's, and the result can mix several rifles.
        var best = RifleCatalogue.At(0).Stats;
        for (int i = 1; i < RifleCatalogue.Count; i++)
        {
            var s = RifleCatalogue.At(i).Stats;
            best = best with
            {
                Damage = Math.Max(best.Damage, s.Damage),
                BulletsPerClip = Math.Max(best.BulletsPerClip, s.BulletsPerClip),
                FireRate = MathF.Min(best.FireRate, s.FireRate),
                ReloadTime = MathF.Min(best.ReloadTime, s.ReloadTime),
            };
        }
        return best;
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
