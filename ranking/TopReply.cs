using System.Text.Json;
using Ranking.Wire;

namespace Ranking;

/// <summary>
/// The top ranks reply as sent, kept while every ranking in it is still the same cached list: it is
/// the largest reply and the most often asked for, and the lists only change when a write reaches them.
/// </summary>
internal sealed class TopReply
{
    private Sent? last;

    public byte[] JsonOf(List<Rank> ranks)
    {
        if (Volatile.Read(ref last) is { } sent && SameLists(sent.Ranks, ranks))
        {
            return sent.Json;
        }

        var reply = new RankingResponseModel { Ranks = ranks };
        var json = JsonSerializer.SerializeToUtf8Bytes(reply, reply.GetType(), WireJson.Options);
        Volatile.Write(ref last, new Sent(ranks, json));
        return json;
    }

    /// <summary>Cached lists are never changed, only replaced, so the same list means the same rows.</summary>
    private static bool SameLists(List<Rank> sent, List<Rank> ranks) =>
        sent.Count == ranks.Count
        && sent.Zip(ranks).All(pair =>
            pair.First.GameType == pair.Second.GameType
            && pair.First.TermType == pair.Second.TermType
            && ReferenceEquals(pair.First.RankRecords, pair.Second.RankRecords));

    private sealed record Sent(List<Rank> Ranks, byte[] Json);
}
