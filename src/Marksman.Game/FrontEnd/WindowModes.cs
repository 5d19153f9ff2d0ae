using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The window choices of the settings: the monitor's sizes the interface stays readable at, then full screen.
/// With no list from the monitor the window's own size stands in.
/// </summary>
public static class WindowModes
{
    public const string FullScreenCaption = "FULL SCREEN";

    /// <summary>The sizes, smallest first; the full screen choice comes after the last.</summary>
    public static List<Resolution> Sizes()
    {
        var sizes = new List<Resolution>();
        foreach (var r in Screen.Resolutions)
            if (r.Width >= DisplayPreferences.MinWindowWidth && r.Height >= DisplayPreferences.MinWindowHeight && !sizes.Contains(r))
                sizes.Add(r);
        if (sizes.Count == 0) sizes.Add(new Resolution(Screen.Width, Screen.Height));
        sizes.Sort((a, b) => a.Width != b.Width ? a.Width.CompareTo(b.Width) : a.Height.CompareTo(b.Height));
        return sizes;
    }

    /// <summary>The index of the current choice among the sizes and full screen (the last).</summary>
    public static int CurrentChoice(List<Resolution> sizes)
    {
        if (DisplayPreferences.FullScreen) return sizes.Count;
        var chosen = DisplayPreferences.WindowSize ?? new Resolution(Screen.Width, Screen.Height);
        int at = sizes.IndexOf(chosen);
        return at >= 0 ? at : NearestBelow(sizes, chosen);
    }

    /// <summary>Puts a choice into effect: full screen, or a window of that size.</summary>
    public static void Choose(List<Resolution> sizes, int choice)
    {
        if (choice >= sizes.Count)
        {
            DisplayPreferences.FullScreen = true;
            return;
        }
        DisplayPreferences.FullScreen = false;
        DisplayPreferences.WindowSize = sizes[Math.Max(choice, 0)];
    }

    public static string Caption(List<Resolution> sizes, int choice) =>
        choice >= sizes.Count ? FullScreenCaption : $"{sizes[choice].Width} x {sizes[choice].Height}";

    static int NearestBelow(List<Resolution> sizes, Resolution size)
    {
        int best = 0;
        for (int i = 0; i < sizes.Count; i++)
            if (sizes[i].Width <= size.Width && sizes[i].Height <= size.Height) best = i;
        return best;
    }
}
