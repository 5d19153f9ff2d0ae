using System.Diagnostics;

namespace Marksman.Smoke.Tests;

/// <summary>Reads the words of a screenshot back with tesseract.</summary>
public static class TextReader
{
    /// <summary>What the HUD's counts ("4/5") are written in.</summary>
    public const string Counts = "0123456789/";

    /// <summary>
    /// The text of the image; given <paramref name="characters"/>, it is read as one line of only those characters,
    /// so that a count such as "4/5" cannot come back as "9/5" or "O/1" from the picture behind it.
    /// </summary>
    public static string Read(string pngPath, string? characters = null)
    {
        if (!File.Exists("/usr/bin/tesseract"))
        {
            if (Environment.GetEnvironmentVariable("CI") == "true") Assert.Fail("CI needs tesseract (apt-get install tesseract-ocr)");
            Skip.If(true, "tesseract is not installed");
        }
        var start = new ProcessStartInfo("/usr/bin/tesseract") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(pngPath);
        start.ArgumentList.Add("stdout");
        if (characters != null)
        {
            start.ArgumentList.Add("--psm");
            start.ArgumentList.Add("7");
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add($"tessedit_char_whitelist={characters}");
        }
        using var p = Process.Start(start)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return text;
    }
}
