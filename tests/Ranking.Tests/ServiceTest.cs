/*
 * Starts a LiveService before a test and disposes of it afterwards; xUnit builds a new instance
 * per test, so tests share no service.
 */
namespace Ranking.Tests;

/// <summary>Gives every test a fresh service.</summary>
public abstract class ServiceTest : IAsyncLifetime
{
    private LiveService? service;

    internal LiveService Service => service ?? throw new InvalidOperationException("not started");

    public async Task InitializeAsync() => service = await LiveService.StartAsync();

    public async Task DisposeAsync()
    {
        if (service is not null)
        {
            await service.DisposeAsync();
        }
    }
}
