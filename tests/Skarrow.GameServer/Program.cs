using System;
using System.IO;
using System.Threading;
using System.Threading.Tasks;

namespace Skarrow.GameServer;

/// <summary>
/// Runs the local game server by hand, so that the game can be pointed at it: it prints the two
/// settings to give the game (the server and the pinned certificate) and serves until Ctrl+C. Two
/// game data folders on one machine then race each other's uploaded runs.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        await using LocalGameServer server = await LocalGameServer.start();
        // The uploaded runs are raced by everyone at once: every opponent of a race comes from the server.
        server.store.configure(("useBotChance", "0"), ("recordingUploadChance", "100"));
        string pem = ServerCertificate.writePem(server.certificate,
            Path.Combine(Path.GetTempPath(), "skarrow-game-server-" + Environment.ProcessId + ".pem"));
        Console.WriteLine("skarrow game server at " + server.address);
        Console.WriteLine("certificate file " + pem);
        Console.WriteLine();
        Console.WriteLine("  SKARROW_GAME_SERVER=" + server.host + " SKARROW_GAME_SERVER_CERT=" + pem + " dotnet run --project src/Skarrow.Desktop");
        Console.WriteLine();
        Console.WriteLine("Ctrl+C stops it.");
        // The path only: the bodies carry the players' upload keys.
        server.onRequest = static r => Console.WriteLine(r.method + " " + r.path);

        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        try
        {
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
        File.Delete(pem);
        return 0;
    }
}
