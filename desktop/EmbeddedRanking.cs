using System.Net;
using System.Net.Sockets;
using Engine;
using Game.Online;
using Ranking;

namespace Desktop;

/// <summary>The ranking service the player runs beside the game, so results rank on this machine.</summary>
static class EmbeddedRanking
{
    public static RankingServer Start()
    {
        var usual = new Uri(VriskDef.URL);
        // Another player may hold the usual port: then take a free one and point the client at it.
        var url = PortIsFree(usual.Port) ? VriskDef.URL : "http://127.0.0.1:0";
        var server = RankingServer.StartAsync(new RankingServerOptions
        {
            Url = url,
            DatabasePath = Path.Combine(Application.PersistentDataPath, "ranking.db"),
        }).GetAwaiter().GetResult();
        VriskDef.URL = server.BaseAddress.ToString();
        return server;
    }

    static bool PortIsFree(int port)
    {
        try
        {
            var probe = new TcpListener(IPAddress.Loopback, port);
            probe.Start();
            probe.Stop();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
