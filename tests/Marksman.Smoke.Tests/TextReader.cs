using System.Diagnostics;

namespace Marksman.Smoke.Tests;

/// <summary>Reads the words of a screenshot back with tesseract.</summary>
public static class TextReader
{
    public static string Read(string pngPath)
    {
        if (!File.Exists("/usr/bin/tesseract"))
        {
            if (Environment.GetEnvironmentVariable("CI") == "true") Assert.Fail("CI needs tesseract (apt-get install tesseract-ocr)");
            Skip.If(true, "tesseract is not installed");
        }
        var start = new ProcessStartInfo("/usr/bin/tesseract") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(pngPath);
        start.ArgumentList.Add("stdout");
        using var p = Process.Start(start)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return text;
    }
}
