/*
 * Checks text fetches against a local web server: decoding, size and time limits, failures,
 * refused addresses and cancellation. A download runs on the thread pool, but its result reaches
 * the callback only when the host runs a frame. The tests therefore wait for the download first,
 * then step the host, then look at the list of delivered results.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.App;

[Collection("Statics")]
public class WebFetchTests : IDisposable
{
    /// <summary>
    /// Shorter than the 20 seconds the server holds a slow answer, so a wait that succeeds on one
    /// shows the client ended it, not the server.
    /// </summary>
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(15);
    readonly HeadlessHost host = new();
    readonly LocalHttpServer server = new();
    readonly List<WebFetchResult> delivered = new();

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    WebFetchRequest Fetch(string url, TimeSpan? timeout = null, int maxBytes = WebFetch.DefaultMaxBytes, Behaviour? requester = null) =>
        WebFetch.GetText(url, delivered.Add, timeout, maxBytes, requester);

    // The download runs on the thread pool without our context, so blocking on it cannot deadlock.
    static void WaitForDownload(WebFetchRequest request) =>
        Assert.True(request.Work.Wait(Wait), "the download never finished");

    WebFetchResult FetchAndWait(string url, TimeSpan? timeout = null, int maxBytes = WebFetch.DefaultMaxBytes)
    {
        var request = Fetch(url, timeout, maxBytes);
        WaitForDownload(request);
        // The download is finished but no frame has run, so nothing may have been delivered yet.
        Assert.Empty(delivered);
        host.RunFrames(1);
        Assert.True(request.IsDone);
        // Expects one result in total, so a test that fetches twice must clear the list in
        // between.
        return Assert.Single(delivered);
    }

    [Fact]
    public void A_text_arrives_decoded_on_the_next_frame()
    {
        var result = FetchAndWait(server.Url("ok"));

        Assert.Equal(WebFetchStatus.Ok, result.Status);
        Assert.True(result.Succeeded);
        Assert.Equal(200, result.StatusCode);
        Assert.Equal(LocalHttpServer.OkText, result.Text);
    }

    /// <summary>
    /// The limit is inclusive: 1000 bytes pass at a limit of 1000 and 1001 do not. The big paths
    /// send no length header, so the excess can only be found while reading.
    /// </summary>
    [Theory]
    [InlineData("exact/1000", 1000, WebFetchStatus.Ok)]
    [InlineData("exact/1001", 1000, WebFetchStatus.TooLarge)]
    [InlineData("big/1000", 1000, WebFetchStatus.Ok)]
    [InlineData("big/50000", 1000, WebFetchStatus.TooLarge)]
    [InlineData("big/2000000", WebFetch.DefaultMaxBytes, WebFetchStatus.TooLarge)]
    public void Answers_over_the_size_limit_are_refused_with_or_without_a_length(string path, int maxBytes, WebFetchStatus expected)
    {
        var result = FetchAndWait(server.Url(path), maxBytes: maxBytes);

        Assert.Equal(expected, result.Status);
        if (expected != WebFetchStatus.Ok) Assert.Equal("", result.Text);
    }

    [Fact]
    public void An_answer_slower_than_the_time_limit_times_out()
    {
        // The server holds this answer far longer than 200 ms, so only the client's own limit can
        // end the fetch.
        var result = FetchAndWait(server.Url("slow"), timeout: TimeSpan.FromMilliseconds(200));

        Assert.Equal(WebFetchStatus.TimedOut, result.Status);
        Assert.False(result.Succeeded);
    }

    [Fact]
    public void Error_statuses_and_closed_ports_are_failures_not_exceptions()
    {
        var missing = FetchAndWait(server.Url("missing"));
        delivered.Clear();
        // FreePort has already released the port, so the connection finds no listener.
        var closed = FetchAndWait($"http://127.0.0.1:{LocalHttpServer.FreePort()}/ok");

        Assert.Equal((WebFetchStatus.HttpError, 404), (missing.Status, missing.StatusCode));
        Assert.Equal(WebFetchStatus.Failed, closed.Status);
        Assert.NotEqual("", closed.Error);
    }

    /// <summary>
    /// Destroying or disabling the requester must have the same effect as calling Cancel on the
    /// request.
    /// </summary>
    [Theory]
    [InlineData("destroyed")]
    [InlineData("disabled")]
    [InlineData("cancelled")]
    public void A_fetch_whose_requester_goes_away_is_cancelled_and_never_delivered(string how)
    {
        var requester = new SceneObject("consent").AddComponent<Requester>();
        var request = Fetch(server.Url("slow"), requester: requester);
        host.RunFrames(1);

        switch (how)
        {
            case "destroyed": SceneObject.Destroy(requester.SceneObject); break;
            case "disabled": requester.Enabled = false; break;
            case "cancelled": request.Cancel(); break;
        }
        // These frames let the fetch notice that its requester is gone; only the explicit cancel
        // acts on the request directly.
        host.RunFrames(2);

        Assert.True(request.IsCancelled);
        // The server has not been released yet, so the download can end here only because it was
        // cancelled.
        WaitForDownload(request);
        server.ReleaseSlowAnswers();
        // Gives a late answer the chance to be delivered, which must not happen.
        host.RunFrames(2);
        Assert.Empty(delivered);
        Assert.True(request.IsDone);
    }

    /// <summary>
    /// The counterpart to the cancelled cases: having a requester must not in itself hold back the
    /// result.
    /// </summary>
    [Fact]
    public void A_live_requester_gets_its_result()
    {
        var requester = new SceneObject("consent").AddComponent<Requester>();
        var request = Fetch(server.Url("ok"), requester: requester);

        WaitForDownload(request);
        host.RunFrames(1);

        Assert.Equal(WebFetchStatus.Ok, Assert.Single(delivered).Status);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/policy.txt")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("not an address")]
    [InlineData("")]
    public void Addresses_other_than_http_are_refused_without_sending_anything(string url)
    {
        // A refusal takes the same route as an answer: the request completes, and the callback
        // gets the result on the next frame.
        var result = FetchAndWait(url);

        Assert.Equal(WebFetchStatus.Refused, result.Status);
        Assert.Contains(host.Log.Messages(LogLevel.Warning), m => m.StartsWith("Not fetching"));
    }
}
