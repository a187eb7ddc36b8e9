using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.host;
using vuz;

namespace Skarrow.Tests.race.levels;

/// <summary>
/// A shipped level raced in the host as the command line starts it, read from the assets as shipped, up
/// to the start lights. Disposing it ends the development race and forgets the player before the host goes.
/// </summary>
internal sealed class LevelRaceHost : IDisposable
{
    public readonly HostHarness host = new();
    public readonly PlayState race;

    public LevelRaceHost(int level, int vehicle = 16)
    {
        try
        {
            vuz.Assets.UseStore(null);
            Dictionary<string, string> saved = host.kes.save.assets;
            GameContext.Current.TextAssets = new TextLookup(id => saved.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
            host.start(1280, 720, () => RaceLaunch.start(level, vehicle));
            race = (PlayState)KesRegistry.state!;
            for (int i = 0; i < 600 && race.racePosition == null; i++)
                host.frame(GameHost.FrameTime);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void frames(int count)
    {
        for (int i = 0; i < count; i++)
            host.frame(GameHost.FrameTime);
    }

    public void Dispose()
    {
        RaceResults.developmentRace = false;
        KesRegistry.player = null;
        host.Dispose();
    }
}
