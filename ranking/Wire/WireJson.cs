using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Ranking.Wire;

/// <summary>The JSON mapping of the wire models: camel-case members, strict types, required members enforced.</summary>
public static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        // Names stay readable UTF-8 instead of \u escapes; HTML-sensitive characters are still escaped.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };
}
