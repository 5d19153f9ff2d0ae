using System.Numerics;
using System.Text.Json;

namespace Marksman.Smoke.Tests;

/// <summary>
/// The first level's target as a player finds him: the level file gives the player's spot and the place where
/// the man in blue stops on his way, so the view can be turned onto it with a known number of mouse counts;
/// then the blue that was not there before he came is looked for around the crosshair, and the aim corrected.
/// </summary>
sealed class ManInBlue
{
    const int CentreX = 640, CentreY = 360;
    // The game's mouse aim: at every zoom a count moves the picture by the same 1.1 pixels of a 720-line window.
    const float PixelsPerCount = 1.1f;
    const float ChestHeight = 1.3f;
    const int SearchHalfWidth = 110, SearchHalfHeight = 150;
    // How near a pixel counts as the same place as before he came (the breath sways the view a few pixels),
    // and how far the aim may be corrected with the street still remembered.
    const int Clearance = 8, Margin = 80;
    const int Before = Clearance + Margin;

    readonly RunningGame game;
    bool[,]? blueBefore;
    // How far the street has moved in the picture since it was remembered.
    int shiftX, shiftY;
    Blob? last;
    int stillFor;

    public ManInBlue(RunningGame game) => this.game = game;

    /// <summary>The mouse counts that turn the level's start view onto his chest where he stops, unzoomed.</summary>
    public static (int X, int Y) CountsToHisStop()
    {
        using var level = JsonDocument.Parse(File.ReadAllText(LevelAim.LevelFile(0)));
        var man = level.RootElement.GetProperty("characters").EnumerateArray().First(c => c.GetProperty("look").GetString() == "target_blue");
        var stop = man.GetProperty("path").GetProperty("points").EnumerateArray().First(p => p.TryGetProperty("pause", out _));
        return LevelAim.CountsTo(0, LevelAim.Vector(stop.GetProperty("at")) + new Vector3(0f, ChestHeight, 0f));
    }

    /// <summary>Moves the captured mouse by counts, a pixel at a time, so no pointer acceleration multiplies them.</summary>
    public static void Turn(XDo x, int countsX, int countsY)
    {
        int steps = Math.Max(Math.Abs(countsX), Math.Abs(countsY));
        int doneX = 0, doneY = 0;
        for (int i = 1; i <= steps; i++)
        {
            int toX = countsX * i / steps, toY = countsY * i / steps;
            x.MoveBy(toX - doneX, toY - doneY);
            (doneX, doneY) = (toX, toY);
        }
    }

    /// <summary>Remembers the blue in view before he comes, so awnings, cars and signs are never taken for him.</summary>
    public void RememberTheStreet()
    {
        var png = game.Snap();
        blueBefore = new bool[2 * (SearchHalfWidth + Before) + 1, 2 * (SearchHalfHeight + Before) + 1];
        for (int y = -SearchHalfHeight - Before; y <= SearchHalfHeight + Before; y++)
            for (int x = -SearchHalfWidth - Before; x <= SearchHalfWidth + Before; x++)
                blueBefore[x + SearchHalfWidth + Before, y + SearchHalfHeight + Before] = IsBlue(png.Pixel(CentreX + x, CentreY + y));
        (shiftX, shiftY) = (0, 0);
    }

    /// <summary>
    /// Looks until the crosshair is on his chest and true when it is, after correcting the aim once he stands
    /// still off it; <paramref name="aim"/> turns the view by mouse counts. False when he never came.
    /// </summary>
    public bool WaitUntilInTheCrosshair(Action<int, int> aim, List<string> seen, int timeoutSeconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (DateTime.UtcNow < deadline)
        {
            var blob = Find(game.Snap());
            seen.Add(blob?.ToString() ?? "-");
            if (blob is { } b)
            {
                var (chestX, chestY) = b.Chest;
                // His chest is some 30 pixels across at 3x: a few either side of its middle is on him.
                if (Math.Abs(chestX - CentreX) <= 6 && Math.Abs(chestY - CentreY) <= 12) return true;
                // Corrected only on the whole of him, standing still over two pictures: a man coming into
                // the search box from its edge is seen in part, and a walking one would be missed.
                bool still = b.Inside && last is { } l && l.Inside && Math.Abs(l.Chest.X - chestX) <= 4 && Math.Abs(l.Chest.Y - chestY) <= 4;
                stillFor = still ? stillFor + 1 : 0;
                if (stillFor >= 1)
                {
                    int countsX = (int)MathF.Round((chestX - CentreX) / PixelsPerCount), countsY = (int)MathF.Round((chestY - CentreY) / PixelsPerCount);
                    aim(countsX, countsY);
                    // Turning right moves the street left in the picture.
                    shiftX = Math.Clamp(shiftX + (int)MathF.Round(countsX * PixelsPerCount), -Margin, Margin);
                    shiftY = Math.Clamp(shiftY + (int)MathF.Round(countsY * PixelsPerCount), -Margin, Margin);
                    blob = null;
                    stillFor = 0;
                }
            }
            last = blob;
        }
        return false;
    }

    // His shirt and trousers, strongly blue; not the police officer's navy or the grey street.
    static bool IsBlue((byte R, byte G, byte B) p) => p.B > 140 && p.B > p.R + 90 && p.B > p.G + 60;

    Blob? Find(PngImage png)
    {
        long sx = 0, n = 0;
        int top = int.MaxValue, bottom = int.MinValue, left = int.MaxValue, right = int.MinValue;
        for (int y = -SearchHalfHeight; y <= SearchHalfHeight; y++)
            for (int x = -SearchHalfWidth; x <= SearchHalfWidth; x++)
            {
                if (!IsBlue(png.Pixel(CentreX + x, CentreY + y)) || WasBlueNear(x, y)) continue;
                sx += x;
                n++;
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        // A man stands taller than he is wide; an awning or a car that the breath brought into view does not.
        if (n < 40 || right - left > bottom - top) return null;
        bool inside = top > -SearchHalfHeight && bottom < SearchHalfHeight && left > -SearchHalfWidth && right < SearchHalfWidth;
        return new Blob(CentreX + (int)(sx / n), CentreY + top, CentreY + bottom, (int)n, inside);
    }

    bool WasBlueNear(int x, int y)
    {
        if (blueBefore == null) return false;
        // Where this pixel's spot of the street was in the picture when it was remembered.
        int bx = x + shiftX + SearchHalfWidth + Before, by = y + shiftY + SearchHalfHeight + Before;
        for (int dy = -Clearance; dy <= Clearance; dy += 2)
            for (int dx = -Clearance; dx <= Clearance; dx += 2)
                if (blueBefore[bx + dx, by + dy]) return true;
        return false;
    }

    /// <summary>His blue from collar to shoes: the middle of it across, and its top and bottom; the chest is a fifth of the way down.</summary>
    record struct Blob(int X, int Top, int Bottom, int Pixels, bool Inside)
    {
        public (int X, int Y) Chest => (X, Top + (Bottom - Top) / 5);

        public override string ToString() => $"({X},{Top}-{Bottom} n{Pixels})";
    }
}
