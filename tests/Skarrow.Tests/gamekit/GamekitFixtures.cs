using System.Collections.Generic;
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

/// <summary>
/// Tests of the framework share its static services (Gk), so they never run in parallel. The framework also reaches
/// the display layer's process-wide state (sound channels, the display tree); that needs no second collection:
/// xunit runs every collection that disables parallelisation, this one and <c>DisplayStatics</c> alike, on its own
/// after the parallel ones, so a test of this collection never overlaps a display test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GamekitCollection
{
    public const string Name = "gamekit shared services";
}

/// <summary>A game of 800 x 400 at 60 steps per second, started with an empty state.</summary>
internal static class TestGame
{
    public static GkGame start(GkState? first = null)
    {
        var game = new GkGame(800, 400, () => first ?? new GkState());
        game.start();
        return game;
    }

    public static void steps(this GkGame game, int count)
    {
        for (int i = 0; i < count; i++)
            game.step();
    }
}

/// <summary>An object that writes what happens to it into a shared log.</summary>
internal sealed class LoggingObject : GkObject
{
    readonly List<string> _log;
    readonly string _name;

    public LoggingObject(List<string> log, string name)
    {
        _log = log;
        _name = name;
    }

    public override void update()
    {
        _log.Add(_name + ".update");
        base.update();
    }

    public override void draw() => _log.Add(_name + ".draw");

    public override void destroy()
    {
        _log.Add(_name + ".destroy");
        base.destroy();
    }
}

/// <summary>A state or sub-state that logs its life.</summary>
internal class LoggingState : GkSubState
{
    readonly List<string> _log;
    readonly string _name;

    public LoggingState(List<string> log, string name)
    {
        _log = log;
        _name = name;
    }

    public override void create() => _log.Add(_name + ".create");

    public override void update()
    {
        _log.Add(_name + ".update");
        base.update();
    }

    public override void draw()
    {
        _log.Add(_name + ".draw");
        base.draw();
    }

    public override void destroy()
    {
        _log.Add(_name + ".destroy");
        base.destroy();
    }
}

/// <summary>Something with a tint and an alpha, and an "alpha" that tweens by name.</summary>
internal sealed class Tinted : GkObject, IGkColorable
{
    public int color { get; set; } = 0xFFFFFF;
    public double alpha { get; set; } = 1;

    public override GkTweenProperty? getTweenProperty(string name) =>
        name == "alpha" ? new GkTweenProperty(() => alpha, v => alpha = v) : base.getTweenProperty(name);
}
