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
            return null;
        }
    }
}
