using Microsoft.Extensions.Hosting;

namespace Ranking;

/// <summary>
/// Leaves Ctrl+C and process signals to the host program; the default console lifetime would
/// swallow them to stop only the service.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
