namespace Marksman.PlayBench;

/// <summary>
/// The revive offer that stops time near death, as the window shows it: read from a picture and closed with
/// its close button, the right button let go first. The enemies' aim in the window is not the twin's, so the
/// offer comes when it comes: the final wait looks for it, and for the result screen that ends the wait.
/// </summary>
public static class ReviveOffer
{
    // The close button at the top right of the offer's panel, at the 1280x720 reference size.
    public const int CloseX = 926, CloseY = 174;
    static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1.5);

    /// <summary>Closes the offer when the picture shows it; the answer is whether it did.</summary>
    public static bool CloseIfShown(XDoTool hand, string png, int x = CloseX, int y = CloseY)
    {
        WindowPlay.Capture(png);
        return Shown(png) && Close(hand, png, x, y);
    }

    static bool Shown(string png) => WindowPlay.ReadRegion(png, "600x110+340+235").Contains("HEALTH", StringComparison.OrdinalIgnoreCase);

    static bool Close(XDoTool hand, string png, int x, int y)
    {
        // The offer as the window showed it, kept beside the level's other pictures.
        File.Copy(png, Path.ChangeExtension(png, null) + "-offer.png", overwrite: true);
        hand.Up(3);
        hand.MoveTo(x, y);
        hand.Down(1);
        // Held over several slow frames, or the game never sees it.
        Thread.Sleep(400);
        hand.Up(1);
        Console.WriteLine("  the window: closed the revive offer");
        return true;
    }

    /// <summary>
    /// Waits until a result screen is up, closing the offer whenever it shows, at most until <paramref name="end"/>
    /// and <paramref name="longer"/> past it.
    /// </summary>
    public static void WaitOut(XDoTool hand, System.Diagnostics.Stopwatch clock, TimeSpan end, TimeSpan longer, string png)
    {
        while (clock.Elapsed < end + longer)
        {
            var next = clock.Elapsed + LookEvery;
            WindowPlay.Capture(png);
            if (Shown(png)) Close(hand, png, CloseX, CloseY);
            else if (WindowPlay.ResultShown(png)) return;
            if (clock.Elapsed < next) Thread.Sleep(next - clock.Elapsed);
        }
    }
}
