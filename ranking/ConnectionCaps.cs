using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Ranking;

/// <summary>
/// Closes a new connection at once when the service already holds <paramref name="total"/> connections,
/// or <paramref name="perAddress"/> from the same address, so sockets can never use up the process's
/// descriptors (in the player, the game's own) while the connections already held are still answered.
/// </summary>
internal sealed class ConnectionCaps(int total, int perAddress)
{
    private readonly Dictionary<IPAddress, int> byAddress = [];
    private readonly Lock gate = new();
    private int count;

    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        if (!TryEnter(address))
        {
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(address);
        }
    };

    private bool TryEnter(IPAddress address)
    {
        lock (gate)
        {
            var held = byAddress.GetValueOrDefault(address);
            if (count >= total || held >= perAddress)
            {
                return false;
            }

            count++;
            byAddress[address] = held + 1;
            return true;
        }
    }

    private void Leave(IPAddress address)
    {
        lock (gate)
        {
            count--;
            if (--byAddress[address] == 0)
            {
                byAddress.Remove(address);
            }
        }
    }
}
