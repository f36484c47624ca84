using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Ranking.Wire;

namespace Ranking;

/// <summary>Reads a request model from a body, which is refused when it is not a readable model of at most 64 KiB.</summary>
internal static class WireBody
{
    public const int MaxBytes = 64 * 1024;

    public static async Task<TModel?> ReadAsync<TModel>(HttpRequest request)
        where TModel : BaseModel
    {
        if (request.ContentLength > MaxBytes)
        {
            CloseAfterReply(request);
            return null;
        }

        try
        {
            return await JsonSerializer.DeserializeAsync<TModel>(request.Body, WireJson.Options, request.HttpContext.RequestAborted);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (BadHttpRequestException)
        {
            // The server's own body limit, for bodies sent without a length.
            CloseAfterReply(request);
            return null;
        }
    }

    /// <summary>The rest of the body stays unread, so the client must not send another request on this connection.</summary>
    private static void CloseAfterReply(HttpRequest request) => request.HttpContext.Response.Headers.Connection = "close";
}
