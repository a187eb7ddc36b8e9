using System;
using System.IO;
using System.Threading;
using System.Threading.Tasks;

namespace Skarrow.GameServer;

/// <summary>
/// Runs the local game server by hand, so that the game can be pointed at it: it prints the two
/// settings to give the game (the server and the pinned certificate) and serves until Ctrl+C. Two
/// game data folders on one machine then race each other's uploaded runs. With --sample-event it
/// also runs a live event for a player to enter, race and see the podium of.
/// </summary>
public static class Program
{
    public const string Usage = "usage: skarrow-game-server [--sample-event [--event-seconds N] [--assets FOLDER]]";

    /// <summary>How long the sample event runs by default: time for a few races, then its podium.</summary>
    public const int DefaultEventSeconds = 600;

    public static async Task<int> Main(string[] args)
    {
        if (!readOptions(args, out bool sample, out int seconds, out string assets))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        await using LocalGameServer server = await LocalGameServer.start();
        // The uploaded runs are raced by everyone at once: every opponent of a race comes from the server.
        server.store.configure(("useBotChance", "0"), ("recordingUploadChance", "100"));
        if (sample && !SampleLiveEvent.fill(server.store, assets, seconds, out string? problem))
        {
            Console.Error.WriteLine("skarrow-game-server: " + problem);
            return 1;
        }
        string pem = ServerCertificate.writePem(server.certificate,
            Path.Combine(Path.GetTempPath(), "skarrow-game-server-" + Environment.ProcessId + ".pem"));
        Console.WriteLine("skarrow game server at " + server.address);
        Console.WriteLine("certificate file " + pem);
        Console.WriteLine();
        Console.WriteLine("  SKARROW_GAME_SERVER=" + server.host + " SKARROW_GAME_SERVER_CERT=" + pem + " dotnet run --project src/Skarrow.Desktop");
        Console.WriteLine();
        if (sample)
            Console.WriteLine("The live event \"" + Skarrow.Sandbox.GameScreens.LiveEventSampleDocuments.Name + "\" runs for " + seconds
                              + " s (the arena map's event button, from XP level 5), then shows its podium.");
        Console.WriteLine("Ctrl+C stops it.");
        // The path only: the bodies carry the players' upload keys.
        server.onRequest = static r => Console.WriteLine(r.method + " " + r.path);

        // Ctrl+C and a SIGTERM alike stop the server's host, which the wait hears; the host then waits for this to end.
        try
        {
            await Task.Delay(Timeout.Infinite, server.stopping);
        }
        catch (OperationCanceledException)
        {
        }
        File.Delete(pem);
        return 0;
    }

    /// <summary>The options: false for one it does not know, a repeated one, or a bad value.</summary>
    public static bool readOptions(string[] args, out bool sample, out int seconds, out string assets)
    {
        sample = false;
        seconds = DefaultEventSeconds;
        assets = "assets";
        bool secondsGiven = false, assetsGiven = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--sample-event" when !sample:
                    sample = true;
                    break;
                case "--event-seconds" when !secondsGiven && i + 1 < args.Length:
                    secondsGiven = true;
                    if (!int.TryParse(args[++i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out seconds)
                        || seconds is < 1 or > 604800)
                        return false;
                    break;
                case "--assets" when !assetsGiven && i + 1 < args.Length:
                    assetsGiven = true;
                    assets = args[++i];
                    break;
                default:
                    return false;
            }
        }
        // The event's options mean nothing without the event.
        return sample || (!secondsGiven && !assetsGiven);
    }
}
