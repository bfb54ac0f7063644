/*
 * Downloads a text in the background. Get checks the address, starts Fetch on one shared client
 * and returns at once with a Request, which the caller polls. An error in Fetch stays in its task
 * and shows up through Error once IsDone is true.
 */
namespace SnackLane.Platform;

/// <summary>Fetches texts over http or https with a time-out and a size limit.</summary>
public sealed class HttpWebText : IWebText, IDisposable
{
    // Made at the first request: the HTTP stack costs start-up time that the first frame should not wait for.
    HttpClient? _client;

    public WebTextRequest Get(string url, TimeSpan timeout, int maxBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new CompletedWebTextRequest(null, "not an http or https address");
        return new Request(Fetch(LazyInitializer.EnsureInitialized(ref _client), uri, timeout, maxBytes));
    }

    static async Task<string> Fetch(HttpClient client, Uri uri, TimeSpan timeout, int maxBytes)
    {
        // One token covers headers and body together, so a slow body cannot outlast the time-out.
        using var cts = new CancellationTokenSource(timeout);
        // Returns once the headers are in, so the loop below can stop an oversized body before all
        // of it is buffered.
        using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        await using var body = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await body.ReadAsync(chunk, cts.Token).ConfigureAwait(false)) > 0)
        {
            // Checked before the write: with maxBytes 10000, reads of 8192 and 1808 pass and one
            // more byte throws.
            if (buffer.Length + read > maxBytes) throw new InvalidDataException("text larger than " + maxBytes + " bytes");
            buffer.Write(chunk, 0, read);
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    public void Dispose() => _client?.Dispose();

    sealed class Request(Task<string> task) : WebTextRequest
    {
        public override bool IsDone => task.IsCompleted;
        /// <summary>
        /// Result would block on a running task and throw on a failed one, hence the check.
        /// </summary>
        public override string? Text => task.IsCompletedSuccessfully ? task.Result : null;
        public override string? Error => task.IsFaulted ? task.Exception!.GetBaseException().Message
            : task.IsCanceled ? "timed out" : null;
    }
}
