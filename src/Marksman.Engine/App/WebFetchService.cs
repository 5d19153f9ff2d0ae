/*
 * Start lists each request in inFlight, and background downloads touch only the concurrent
 * finished queue. DeliverFinished drains that queue in the input phase and runs the callbacks
 * there. As inFlight is a plain list, Start, DeliverFinished and Dispose must share one thread.
 */
using System.Collections.Concurrent;

namespace Marksman.Engine;

/// <summary>
/// Runs text fetches off the main thread and hands their results back at the start of a frame.
/// A fetch whose requester is destroyed or disabled is cancelled and its result dropped.
/// </summary>
public sealed class WebFetchService : IRuntimeService, IDisposable
{
    readonly ConcurrentQueue<(WebFetchRequest Request, WebFetchResult Result)> finished = new();
    readonly List<WebFetchRequest> inFlight = new();

    public void Attach(Runtime runtime) => runtime.AddPhaseHandler(FramePhase.Input, DeliverFinished);

    internal WebFetchRequest Start(string url, Action<WebFetchResult> onDone, TimeSpan timeout, int maxBytes, Behaviour? requester)
    {
        var request = new WebFetchRequest(url, onDone, requester);
        inFlight.Add(request);
        if (!WebAddress.TryParse(url, WebAddress.HttpSchemes, out var uri))
        {
            Log.Warning($"Not fetching '{url}': only http and https addresses are fetched");
            // Queued rather than delivered here, so onDone does not run inside Start, before the
            // caller holds the request.
            finished.Enqueue((request, new WebFetchResult(url, WebFetchStatus.Refused, Error: "not an http or https address")));
            return request;
        }
        request.Work = Task.Run(async () =>
        {
            var result = await TextDownloader.Get(uri, timeout, maxBytes, request.Token).ConfigureAwait(false);
            finished.Enqueue((request, result));
        });
        return request;
    }

    void DeliverFinished()
    {
        // Comes before the queue is drained, so a result already waiting for a gone requester is
        // dropped by Deliver.
        for (int i = 0; i < inFlight.Count; i++)
        {
            if (inFlight[i].RequesterGone) inFlight[i].Cancel();
        }
        while (finished.TryDequeue(out var done))
        {
            inFlight.Remove(done.Request);
            done.Request.Deliver(done.Result);
        }
    }

    public void Dispose()
    {
        // Stops downloads still running; a cancelled request's callback is skipped even if its
        // result is already queued.
        foreach (var request in inFlight) request.Cancel();
        inFlight.Clear();
    }
}
