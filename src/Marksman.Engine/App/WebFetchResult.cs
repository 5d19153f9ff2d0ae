namespace Marksman.Engine;

/// <summary>How a fetch ended; <see cref="Text"/> is empty unless it succeeded.</summary>
public sealed record WebFetchResult(string Url, WebFetchStatus Status, string Text = "", int StatusCode = 0, string Error = "")
{
    public bool Succeeded => Status == WebFetchStatus.Ok;
}
