using System.Collections;
using System.Text;
using Engine.Json;
using Engine.Networking;

namespace Varnholt.Core;

/// <summary>
/// The online service's transport: POSTs a JSON body and maps the reply body onto a new T, whatever
/// the HTTP status. No reply (a refused connection, the engine's time-out) and a body that is empty
/// or does not parse all leave no record; the handle still becomes ready.
/// </summary>
public class NetworkPostJsonLoader<T> : BaseLoader<T> where T : class
{
    T? asset;
    readonly string protocol;
    readonly string contentType;
    readonly byte[] postData;

    public NetworkPostJsonLoader(string requestJson)
    {
        ArgumentNullException.ThrowIfNull(requestJson);
        protocol = "POST";
        contentType = "application/json";
        // UTF8.GetBytes writes no byte-order mark.
        postData = Encoding.UTF8.GetBytes(requestJson);
    }

    public override T? GetResource() => asset;

    public override IEnumerator Load(string URL)
    {
        using var request = new WebRequest(URL, protocol) { UploadData = postData };
        request.SetRequestHeader("Content-Type", contentType);
        Deb.LogNetworkSend($"{URL} {Encoding.UTF8.GetString(postData)}");
        yield return request.SendWebRequest();
        Deb.LogNetworkReceive($"{URL} {request.ResponseCode} {request.Error} {request.Text}");
        asset = Parse(request.Data);
    }

    public override void Unload() => asset = null;

    static T? Parse(byte[] body)
    {
        try
        {
            return JsonMapper.FromJson<T>(body);
        }
        // Whatever the reader throws on the reply's text (a lone surrogate, nesting too deep, a number out of range)
        // means no record; only a record type the mapping cannot read at all is a fault of ours.
        catch (Exception e) when (e is not NotSupportedException)
        {
            Deb.LogWarning($"The reply does not parse as {typeof(T).Name}: {e.Message}");
            return null;
        }
    }
}
