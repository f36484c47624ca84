using System.Net;
using System.Threading.RateLimiting;

namespace Ranking;

/// <summary>
/// New accounts per client address: a token bucket that holds a minute's worth and refills evenly, so
/// no one client can fill the service (which keeps every user in memory) with accounts.
/// </summary>
internal sealed class AccountLimiter(int perMinute) : IDisposable
{
    private readonly PartitionedRateLimiter<IPAddress> limiter = PartitionedRateLimiter.Create<IPAddress, IPAddress>(address =>
        RateLimitPartition.GetTokenBucketLimiter(address, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = perMinute,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = TimeSpan.FromMinutes(1) / perMinute,
            QueueLimit = 0,
            AutoReplenishment = true,
        }));

    public bool TryTake(IPAddress address)
    {
        using var lease = limiter.AttemptAcquire(address);
        return lease.IsAcquired;
    }

    public void Dispose() => limiter.Dispose();
}
