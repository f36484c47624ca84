using System.Text.Json.Serialization;

namespace Ranking.Wire;

/// <summary>Base of every request and reply; its two members always come first.</summary>
public abstract class BaseModel
{
    [JsonPropertyOrder(-2)]
    public int Command { get; init; }

    /// <summary>0 on success, otherwise an <see cref="ErrorCode"/>.</summary>
    [JsonPropertyOrder(-1)]
    public int Error { get; init; }
}
