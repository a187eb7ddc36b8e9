using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Bench.menus;

/// <summary>
/// How long each screen's layout takes to load in the game, overlays over the arena map included: the wall
/// time of the frames from the screen's creation until its layout is in, on the null GPU device, best of
/// a few rounds. Prints one line per screen, slowest first, and names the slowest.
/// </summary>
internal static class LayoutLoadTimes
{
    public static int Run(int rounds)
    {
        using var game = new MenuGame(static () => new IntroMenuState());
        BaseState map = game.arrive(IntroRouting.ARENA_MAP);
        ScreenClasses table = ScreenClasses.standard;
        var best = new Dictionary<string, double>();
        for (int round = 0; round < rounds; round++)
        {
            foreach (string name in table.names)
            {
                double? ms = table.overlay(name) != null ? overlay(game, map, name) : table.screen(name) != null ? screen(game, name) : null;
                if (ms is double taken)
                    best[name] = Math.Min(best.GetValueOrDefault(name, double.MaxValue), taken);
                map = backToTheMap(game);
            }
        }

        Console.WriteLine("| screen or overlay | layout load (ms, best of " + rounds + ") |");
        Console.WriteLine("|---|---|");
        foreach ((string name, double ms) in best.OrderByDescending(p => p.Value))
            Console.WriteLine($"| {name} | {ms:0.0} |");
        (string slowest, double time) = best.MaxBy(p => p.Value);
        Console.WriteLine($"slowest layout load: {slowest}, {time:0.0} ms");
        return 0;
    }

    /// <summary>
    /// The wall time of the frames from the one in which the screen is made until its layout is in (the
    /// old screen's fade-out before it is not counted); null when it never came.
    /// </summary>
    private static double? screen(MenuGame game, string name)
    {
        // The race needs a level from the lobby; it is measured by the level benchmarks.
        if (name == BaseState.RACE_SCREEN || KesRegistry.state is not BaseState from || !from.changeState(null, name))
            return null;
        double taken = 0;
        for (int i = 0; i < 600; i++)
        {
            bool before = ScreenClasses.standard.nameOf(KesRegistry.state) == name && KesRegistry.state != from;
            long start = Stopwatch.GetTimestamp();
            game.host.Frame(GameHost.FrameTime);
            double frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bool now = ScreenClasses.standard.nameOf(KesRegistry.state) == name && KesRegistry.state != from;
            if (before || now)
                taken += frame;
            if (now && KesRegistry.state is BaseState { ui: not null } && KesRegistry.loading == 0)
                return taken;
        }
        return null;
    }

    /// <summary>From the opening call until the overlay's layout is in; null for one that closes itself first (an advert with nothing to show).</summary>
    private static double? overlay(MenuGame game, BaseState over, string name)
    {
        long start = Stopwatch.GetTimestamp();
        over.buttonOpenSubState(null, name);
        double? taken = null;
        for (int i = 0; i < 300 && (i < 5 || over.subState != null); i++)
        {
            if (over.subState is BaseSubState { ui: not null } && KesRegistry.loading == 0)
            {
                taken = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                break;
            }
            game.host.Frame(GameHost.FrameTime);
        }
        for (int n = 0; n < 4 && KesRegistry.state?.subState is global::gamekit.GkSubState open; n++)
        {
            open.close();
            for (int i = 0; i < 30; i++)
                game.host.Frame(GameHost.FrameTime);
        }
        return taken;
    }

    private static BaseState backToTheMap(MenuGame game)
    {
        if (ScreenClasses.standard.nameOf(KesRegistry.state) != IntroRouting.ARENA_MAP)
            (KesRegistry.state as BaseState)?.changeState(null, IntroRouting.ARENA_MAP);
        return game.arrive(IntroRouting.ARENA_MAP);
    }
}
