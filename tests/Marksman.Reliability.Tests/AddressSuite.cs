/*
 * Throws random strings, glued together from address fragments, shell syntax and odd characters,
 * at UrlOpener and checks what gets through. The headless host records each opened address instead
 * of launching anything, and the test judges that record afterwards.
 */
using Marksman.Engine;

namespace Marksman.Reliability.Tests;

[Collection("Statics")]
public class AddressSuite(ITestOutputHelper output)
{
    static readonly string[] Pieces =
    [
        "http://", "https://", "mailto:", "file://", "javascript:", "ftp://", "data:text/html,", "xdg-open ", "-", "--",
        "HTTPS://", " ", "\t", "\n", ";", "&&", "|", "`", "$(", ")", "'", "\"", "%00", "..", "/", "\\", "?", "#", "@",
        "example.org", "localhost", "127.0.0.1", "support@example.org", "rm -rf ~", "a", "%20", "\u202e", "\U0001F3AF",
    ];

    [Fact]
    public void Nothing_but_whole_http_https_and_mailto_addresses_ever_reaches_the_opener()
    {
        int tries = Suite.Tries(20_000, 200_000);
        // A fixed seed repeats the same strings on each run, so a failure can be reproduced.
        var random = new Random(4);
        using var host = new HeadlessHost();
        int opened = 0;

        for (int i = 0; i < tries; i++)
        {
            // The upper bound is exclusive, so a string has one to six pieces.
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 7)).Select(_ => Pieces[random.Next(Pieces.Length)]));
            // An exception counts as a failure too; the text is written as JSON so that tabs and
            // line breaks show in the message.
            try { if (UrlOpener.Shared.Open(text)) opened++; }
            catch (Exception e) { throw new InvalidOperationException($"opening {System.Text.Json.JsonSerializer.Serialize(text)} threw", e); }
        }

        var wrong = host.OpenedAddresses.Where(a => !IsWholeAddress(a)).Take(5).ToArray();
        output.WriteLine($"addresses: {tries} tries, {opened} opened, {wrong.Length} failures");
        Assert.Empty(wrong);
        // A true result must match exactly one recorded address, so none is opened unreported.
        Assert.Equal(opened, host.OpenedAddresses.Count);
    }

    static bool IsWholeAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https" or "mailto"
        && uri.AbsoluteUri == address
        && !address.Any(char.IsWhiteSpace);
}
