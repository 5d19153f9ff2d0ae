/*
 * Checks which addresses the URL opener accepts and what process it would start for each platform.
 * The opener takes its launcher as a delegate; the tests pass one that only adds the start info to
 * a list, so no program runs. Refusals and launch failures are read from the captured log instead
 * of from exceptions.
 */
using System.Diagnostics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.App;

[Collection("Statics")]
public class UrlOpenerTests : IDisposable
{
    readonly LogCapture log = new();
    readonly List<ProcessStartInfo> started = new();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// The platform is passed as text, so the rules for each system can be tested on any machine.
    /// </summary>
    UrlOpener Opener(string platform) => new(started.Add, platform);

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("macOS", "open")]
    public void The_desktop_opener_gets_the_address_as_its_one_argument(string platform, string program)
    {
        // Quotes, a semicolon and spaces would split or end a command line in a shell. Here the
        // whole address must arrive as one ArgumentList entry, with the space escaped by
        // AbsoluteUri.
        const string address = "https://example.com/a b\";rm -rf ~;'$(x)";

        Assert.True(Opener(platform).Open(address));

        var start = Assert.Single(started);
        Assert.Equal(program, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal("", start.Arguments);
        Assert.Equal(new Uri(address).AbsoluteUri, Assert.Single(start.ArgumentList));
        Assert.DoesNotContain(' ', start.ArgumentList[0]);
    }

    [Fact]
    public void Windows_hands_the_checked_address_to_its_default_handler()
    {
        Assert.True(Opener("Windows").Open("mailto:support@example.com?subject=Marksman"));

        var start = Assert.Single(started);
        Assert.Equal("mailto:support@example.com?subject=Marksman", start.FileName);
        // Shell execution is what lets Windows resolve an address to its registered handler, so
        // the address itself takes the place of the program name.
        Assert.True(start.UseShellExecute);
        Assert.Empty(start.ArgumentList);
    }

    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("https://example.com/store?id=games.marksman.desktop")]
    [InlineData("mailto:support@example.com")]
    public void Web_and_mail_addresses_are_opened(string address)
    {
        Assert.True(Opener("Linux").Open(address));
        Assert.Equal(address, Assert.Single(Assert.Single(started).ArgumentList));
    }

    /// <summary>
    /// The rows cover other schemes, plain paths, text without a scheme, a scheme without a host,
    /// null, and web addresses with control or direction-changing characters in them.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("smb://host/share")]
    [InlineData("--help")]
    [InlineData("example.com")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("https://example.com/\u202Egnp.exe")]
    [InlineData("https://exa\u0000mple.com/")]
    [InlineData("file://\u202E\\127.0.0.1127.0.0.1")]
    public void Other_addresses_are_refused_with_a_warning(string? address)
    {
        Assert.False(Opener("Linux").Open(address));

        // The refusal must come before the launcher is reached, not after.
        Assert.Empty(started);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("Not opening"));
    }

    [Fact]
    public void A_launcher_that_fails_is_a_warning_not_an_exception()
    {
        // Win32Exception is what Process.Start throws when the program cannot be found.
        var opener = new UrlOpener(_ => throw new System.ComponentModel.Win32Exception("xdg-open not found"), "Linux");

        Assert.False(opener.Open("https://example.com/"));

        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("xdg-open not found"));
    }

    [Fact]
    public void Application_open_url_goes_through_the_shared_opener()
    {
        // The shared opener is static, so it is put back in a finally block; otherwise a failed
        // assertion or call would leave later tests with this one.
        var shared = UrlOpener.Shared;
        UrlOpener.Shared = Opener("Linux");
        try
        {
            Application.OpenUrl("https://example.com/privacy");
        }
        finally
        {
            UrlOpener.Shared = shared;
        }

        Assert.Equal("https://example.com/privacy", Assert.Single(Assert.Single(started).ArgumentList));
    }
}
