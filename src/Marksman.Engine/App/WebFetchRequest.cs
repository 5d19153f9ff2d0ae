namespace Marksman.Engine;

/// <summary>A text fetch on its way; cancelling it means its result is never delivered.</summary>
public sealed class WebFetchRequest
{
    readonly CancellationTokenSource cancel = new();
    readonly Action<WebFetchResult> onDone;
    readonly Behaviour? requester;
    readonly bool hasRequester;

    internal WebFetchRequest(string url, Action<WebFetchResult> onDone, Behaviour? requester)
    {
        Url = url;
        this.onDone = onDone;
        this.requester = requester;
        hasRequester = requester is not null;
    }

    public string Url { get; }

    /// <summary>Its result was delivered, or dropped after a cancel.</summary>
    public bool IsDone { get; private set; }

    public bool IsCancelled => cancel.IsCancellationRequested;

    public void Cancel() => cancel.Cancel();

    internal CancellationToken Token => cancel.Token;

    /// <summary>The download off the main thread; done once its result is queued.</summary>
    internal Task Work { get; set; } = Task.CompletedTask;

    internal bool RequesterGone => hasRequester && (requester == null || !requester.IsActiveAndEnabled);

    internal void Deliver(WebFetchResult result)
    {
        if (IsDone) return;
        IsDone = true;
        if (!IsCancelled) onDone(result);
    }
}
