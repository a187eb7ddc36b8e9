using Skarrow.Game;

namespace Skarrow.Tests.Support;

/// <summary>
/// A test's answers in the game's context. <see cref="on"/> puts a <see cref="FakeServices"/> over the
/// installed context the first time a test asks (inside a harness race's seams, over the race's own
/// context), and <see cref="reset"/> puts a context of neutral answers back, as a fresh run has.
/// </summary>
public static class Fakes
{
    public static FakeServices on
    {
        get
        {
            GameContext c = GameContext.Current;
            if (c.LiveEvent is FakeServices f && ReferenceEquals(c.Race, f) && ReferenceEquals(c.Menus, f)
                && ReferenceEquals(c.Results, f) && ReferenceEquals(c.Recording, f) && ReferenceEquals(c.Player, f)
                && ReferenceEquals(c.Opponents, f) && ReferenceEquals(c.Screens, f) && ReferenceEquals(c.Counted, f) && ReferenceEquals(c.Track, f)
                && ReferenceEquals(c.BestTimes, f) && ReferenceEquals(c.Garage, f))
                return f;
            var under = new GameContext
            {
                LiveEvent = c.LiveEvent, Race = c.Race, Menus = c.Menus, Results = c.Results, Recording = c.Recording,
                Player = c.Player, Opponents = c.Opponents, Screens = c.Screens, Counted = c.Counted, Track = c.Track,
                BestTimes = c.BestTimes, Garage = c.Garage,
            };
            f = new FakeServices(under);
            c.LiveEvent = f;
            c.Race = f;
            c.Menus = f;
            c.Results = f;
            c.Recording = f;
            c.Player = f;
            c.Opponents = f;
            c.Screens = f;
            c.Counted = f;
            c.Track = f;
            c.Garage = f;
            c.BestTimes = f;
            return f;
        }
    }

    /// <summary>A context of neutral answers, as a fresh run starts with.</summary>
    public static void reset() => install(new GameContext());

    /// <summary>
    /// Installs <paramref name="context"/> joined with the owners' answers, as the game installs its own;
    /// what a test handed the layers below the context (its text assets, its clock, its input ...) stays.
    /// </summary>
    public static void install(GameContext context)
    {
        var lower = new LowerAnswers();
        GameContext.Install(GameServices.WithHost(context));
        lower.Dispose();
    }
}
