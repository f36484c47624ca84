namespace Engine.Networking;

/// <summary>
/// One HTTP request, sent off the main thread so the frame never waits for the network. Status,
/// error text and the reply body (kept in memory, at most <see cref="MaxReplyBytes"/>) can be read
/// once the operation returned by <see cref="SendWebRequest"/> is done. A request that gets no reply
/// within <see cref="Timeout"/> ends as a connection error; so do an address that is not an absolute
/// http or https one and a reply body over the limit. Redirects are not followed: a redirect ends as a
/// protocol error with no body.
/// </summary>
public sealed class WebRequest : IDisposable
{
    public const int MaxReplyBytes = 1024 * 1024;

    readonly List<(string Name, string Value)> headers = [];
    readonly CancellationTokenSource aborted = new();
    readonly bool decodeTexture;
    WebRequestOperation? operation;
    bool disposed;

    // Written by the worker before it reports the work done; read only once the operation is seen done.
    WebRequestResult result = WebRequestResult.InProgress;
    long responseCode;
    string? error;
    byte[] data = [];
    Texture2D? texture;

    public WebRequest(string url, string method)
        : this(url, method, decodeTexture: false)
    {
    }

    WebRequest(string url, string method, bool decodeTexture)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrWhiteSpace(method);
        Url = url;
        Method = method;
        this.decodeTexture = decodeTexture;
    }

    /// <summary>The time-out a new request starts with; 10 s unless set. The world reset restores it.</summary>
    public static TimeSpan DefaultTimeout
    {
        get => WebTransport.DefaultTimeout;
        set => WebTransport.DefaultTimeout = value > TimeSpan.Zero ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>A GET whose reply body is decoded as a PNG or JPEG image into <see cref="Texture"/>.</summary>
    public static WebRequest GetTexture(string url) => new(url, "GET", decodeTexture: true);

    public string Url { get; }

    public string Method { get; }

    /// <summary>The raw request body, sent as it is; none sends no body.</summary>
    public byte[]? UploadData { get; set; }

    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    public bool IsDone => operation?.IsDone == true;

    public WebRequestResult Result => IsDone ? result : WebRequestResult.InProgress;

    /// <summary>The HTTP status of the reply; 0 while in progress or when no reply came.</summary>
    public long ResponseCode => IsDone ? responseCode : 0;

    /// <summary>What went wrong, or none after a success.</summary>
    public string? Error => IsDone ? error : null;

    /// <summary>The reply body; empty while in progress or when no reply came.</summary>
    public byte[] Data => IsDone ? data : [];

    public string Text => System.Text.Encoding.UTF8.GetString(Data);

    /// <summary>The decoded image of a texture request, or none.</summary>
    public Texture2D? Texture => IsDone ? texture : null;

    /// <summary>Sets a header; "Content-Type" and the other body headers go with the body.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(value);
        if (operation is not null)
            throw new InvalidOperationException("The request has been sent; its headers can no longer change.");
        headers.Add((name, value));
    }

    public WebRequestOperation SendWebRequest()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (operation is not null)
            throw new InvalidOperationException("The request has already been sent.");
        operation = new WebRequestOperation(this);
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            End(WebRequestResult.ConnectionError, $"\"{Url}\" is not an http or https address.");
            return operation;
        }
        var message = Message(uri);
        var timeout = Timeout;
        var world = WebTransport.WorldToken;
        _ = Task.Run(() => Send(message, timeout, world));
        return operation;
    }

    /// <summary>Aborts a request in flight; it ends as a connection error.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        aborted.Cancel();
    }

    HttpRequestMessage Message(Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (UploadData is not null)
            message.Content = new ByteArrayContent(UploadData);
        foreach (var (name, value) in headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;
            message.Content ??= new ByteArrayContent([]);
            // Without validation, so the value goes out exactly as given (no charset added).
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    async Task Send(HttpRequestMessage message, TimeSpan timeout, CancellationToken world)
    {
        try
        {
            using var cancel = CancellationTokenSource.CreateLinkedTokenSource(aborted.Token, world);
            cancel.CancelAfter(timeout);
            using (message)
            using (var response = await WebTransport.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token))
            {
                if ((int)response.StatusCode is >= 300 and < 400)
                    Redirected(response);
                else if (await ReadLimited(response.Content, cancel.Token) is { } body)
                    Reply(response, body);
                else
                    End(WebRequestResult.ConnectionError, $"The reply is larger than {MaxReplyBytes} bytes.");
            }
        }
        catch (OperationCanceledException)
        {
            var timedOut = !aborted.IsCancellationRequested && !world.IsCancellationRequested;
            End(WebRequestResult.ConnectionError, timedOut ? "Request timeout" : "Request aborted");
        }
        catch (Exception e)
        {
            // Whatever broke, there is no usable reply; the operation must still end.
            End(WebRequestResult.ConnectionError, e.Message);
        }
    }

    /// <summary>The body, or none once it passes <see cref="MaxReplyBytes"/>: reading stops there.</summary>
    static async Task<byte[]?> ReadLimited(HttpContent content, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > MaxReplyBytes)
            return null;
        await using var stream = await content.ReadAsStreamAsync(cancel);
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel)) > 0)
        {
            if (body.Length + read > MaxReplyBytes)
                return null;
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }

    void Redirected(HttpResponseMessage response)
    {
        responseCode = (long)response.StatusCode;
        End(WebRequestResult.ProtocolError, $"HTTP/{response.Version} {responseCode} {response.ReasonPhrase} (redirects are not followed)");
    }

    void Reply(HttpResponseMessage response, byte[] body)
    {
        responseCode = (long)response.StatusCode;
        data = body;
        if (decodeTexture)
            texture = Decode(body);
        if (!response.IsSuccessStatusCode)
            End(WebRequestResult.ProtocolError, $"HTTP/{response.Version} {responseCode} {response.ReasonPhrase}");
        else if (decodeTexture && texture is null)
            End(WebRequestResult.DataProcessingError, "The reply is not a PNG or JPEG image.");
        else
            End(WebRequestResult.Success, null);
    }

    static Texture2D? Decode(byte[] body)
    {
        var decoded = new Texture2D(1, 1);
        return body.Length > 0 && decoded.LoadImage(body) ? decoded : null;
    }

    void End(WebRequestResult how, string? text)
    {
        result = how;
        error = text;
        operation!.FinishWork();
    }
}
