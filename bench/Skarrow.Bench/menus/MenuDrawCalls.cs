using System;
using Skarrow.Game;
using vuz;

namespace Skarrow.Bench.menus;

/// <summary>
/// The renderer's draw calls per frame of the intro, the garage and the arena map, each opened as a
/// returning player opens it and left to settle, then counted over a second of frames. Run as
/// <c>--menu-draw-calls</c>; needs a display (run under xvfb-run).
/// </summary>
internal static class MenuDrawCalls
{
    private static readonly string[] Screens = ["IntroMenuState", "GarageState", IntroRouting.ARENA_MAP];

    public static int Run()
    {
        using var window = new display.RendererWindow();
        foreach (string name in Screens)
        {
            using var game = new MenuGame(() => ScreenClasses.standard.screen(name)!());
            game.arrive(name);
            for (int i = 0; i < 180; i++) game.host.Frame(GameHost.FrameTime);
            long calls = 0;
            for (int i = 0; i < 60; i++)
            {
                game.host.Frame(GameHost.FrameTime);
                calls += Gpu.DrawCallsLastFrame;
            }
            Console.WriteLine(FormattableString.Invariant($"{name}: {calls / 60.0:0.0} draw calls per frame"));
        }
        return 0;
    }
}
