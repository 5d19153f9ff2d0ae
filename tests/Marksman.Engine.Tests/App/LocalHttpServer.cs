/*
 * Serves canned answers to the fetch tests over a real loopback socket. The constructor picks a
 * port, starts the listener and leaves an accept loop running on the thread pool; the loop hands
 * each request to a task of its own, which chooses the answer by the first path segment. Slow
 * answers wait on a shared event that a test, or Dispose, sets.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Marksman.Engine.Tests.App;

/// <summary>
/// A web server on 127.0.0.1 for fetch tests: /ok answers a short text, /exact/N and /big/N send N
/// bytes (with and without a length header), /slow answers only once released, /missing is a 404.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Holds characters outside ASCII, so a client that decodes with the wrong charset gets a
    /// different text.
    /// </summary>
    public const string OkText = "Policy: we keep nothing. Café ✓";

    readonly HttpListener listener = new();
    readonly ManualResetEventSlim releaseSlow = new();
    readonly Task serving;

    public LocalHttpServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    public void ReleaseSlowAnswers() => releaseSlow.Set();

    /// <summary>
    /// Port 0 lets the system choose. The probe is stopped before returning, so nothing listens on
    /// the port until a caller binds it, which also makes it useful as a closed port.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener makes the pending accept throw, and that is how the loop
                // ends.
                return;
            }
            // Not awaited, so a slow answer does not hold up the requests after it.
            _ = Task.Run(() => Answer(context));
        }
    }

    void Answer(HttpListenerContext context)
    {
        var response = context.Response;
        var parts = context.Request.Url!.AbsolutePath.Trim('/').Split('/');
        try
        {
            switch (parts[0])
            {
                case "ok":
                    response.ContentType = "text/plain; charset=utf-8";
                    Send(response, Encoding.UTF8.GetBytes(OkText), withLength: true);
                    break;
                case "exact":
                    Send(response, new byte[int.Parse(parts[1])], withLength: true);
                    break;
                case "big":
                    Send(response, new byte[int.Parse(parts[1])], withLength: false);
                    break;
                case "slow":
                    // The limit frees the pool thread even if nobody releases the answer.
                    releaseSlow.Wait(TimeSpan.FromSeconds(20));
                    Send(response, Encoding.UTF8.GetBytes("late"), withLength: true);
                    break;
                default:
                    response.StatusCode = 404;
                    response.Close();
                    break;
            }
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client went away (cancelled or timed out): nothing to answer.
        }
    }

    static void Send(HttpListenerResponse response, byte[] body, bool withLength)
    {
        // Chunked sending leaves out the length header, so the client learns the size only by
        // reading.
        if (withLength) response.ContentLength64 = body.Length;
        else response.SendChunked = true;
        response.OutputStream.Write(body);
        response.Close();
    }

    public void Dispose()
    {
        // Waiting answers are let go first, then the accept loop is ended and given five seconds
        // to finish.
        releaseSlow.Set();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
