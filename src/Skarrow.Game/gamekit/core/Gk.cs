using System;

namespace gamekit;

/// <summary>
/// The framework's shared services: the current game and state, the game size and world bounds, the step time,
/// the one random generator, the timer and tween managers, the input front end and the cameras.
/// Everything runs on the main thread; a new <see cref="GkGame"/> starts these afresh (the random generator excepted).
/// </summary>
public static class Gk
{
    /// <summary>The running game, or null before one is made.</summary>
    public static GkGame? game { get; private set; }

    /// <summary>The current state, or null.</summary>
    public static GkState? state => game?.state;

    /// <summary>Game size in pixels.</summary>
    public static int width { get; private set; }
    public static int height { get; private set; }

    /// <summary>The area the world spans; set from the main scene.</summary>
    public static GkRect worldBounds { get; } = new();

    /// <summary>Seconds the current step advances: the time scale times the step length.</summary>
    public static double elapsed { get; internal set; }

    /// <summary>The framework's own time scale. It stays 1: slow motion is made by skipping whole steps.</summary>
    public static double timeScale = 1;

    /// <summary>The one shared random generator of the game.</summary>
    public static GkRandom random { get; } = new();

    /// <summary>The timer manager; a game object that updates its timers itself installs its own here.</summary>
    public static GkTimerManager timers { get; set; } = new();

    public static GkTweenManager tweens { get; private set; } = new();

    public static GkInput input { get; private set; } = new();

    /// <summary>The sound front end: global volume and mute, effects, music, the sound cache.</summary>
    public static GkSoundFrontEnd sound { get; private set; } = new();

    /// <summary>The keyboard, by display key code.</summary>
    public static GkKeyState keys => input.keys;

    /// <summary>The device keys (the back key is code 27).</summary>
    public static GkKeyState android => input.android;

    public static GkCameraList cameras { get; } = new();

    /// <summary>The graphic cache of every bitmap a sprite shows.</summary>
    public static GkBitmapCache bitmap { get; } = new();

    /// <summary>The default camera.</summary>
    public static GkCamera? camera
    {
        get => cameras.defaultCamera;
        set => cameras.defaultCamera = value;
    }

    /// <summary>Asks the game to switch to <paramref name="next"/> at the start of its next step.</summary>
    public static void switchState(GkState next)
    {
        if (game == null)
            throw new InvalidOperationException("There is no game to switch the state of.");
        game.requestState(next);
    }

    /// <summary>Starts the shared services afresh for a new game.</summary>
    internal static void begin(GkGame newGame, int gameWidth, int gameHeight, double stepSeconds)
    {
        game = newGame;
        resize(gameWidth, gameHeight);
        worldBounds.set(0, 0, gameWidth, gameHeight);
        timeScale = 1;
        elapsed = timeScale * stepSeconds;
        timers = new GkTimerManager();
        tweens = new GkTweenManager();
        input = new GkInput();
        sound.destroy(forceDestroy: true);
        sound = new GkSoundFrontEnd();
        cameras.clear();
    }

    internal static void resize(int gameWidth, int gameHeight)
    {
        width = gameWidth;
        height = gameHeight;
    }
}
