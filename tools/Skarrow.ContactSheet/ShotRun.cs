using System;
using System.Collections.Generic;
using System.IO;
using gamekit;
using kestrow;
using Skarrow.Assets.gfx.png;
using Skarrow.Game;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Input;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Resources;
using Skarrow.Platform.Storage;
using Skarrow.Platform.Window;
using vuz;

namespace Skarrow.ContactSheet;

/// <summary>
/// One window size: the game booted as the desktop boots it, on a returning player's save, and walked
/// through every screen of the screen table and every overlay over the arena map, each photographed
/// once it has loaded and faded in. The race is driven to its results panel. Warnings and errors go to
/// standard error and make the exit status 1.
/// </summary>
internal sealed class ShotRun
{
    private const double FRAME = 1.0 / 60;

    private readonly RaylibGpuDevice _device;
    private readonly GameHost _host;
    private readonly ScriptedInput _input;
    private readonly string _folder;
    private readonly int _width, _height;
    private int _taken;

    private readonly CountingSink problems;

    private ShotRun(RaylibGpuDevice device, GameHost host, ScriptedInput input, string folder, int width, int height, CountingSink problems)
    {
        this.problems = problems;
        _device = device;
        _host = host;
        _input = input;
        _folder = folder;
        _width = width;
        _height = height;
    }

    public static int run(string folder, int width, int height, string data)
    {
        Log.Level = LogLevel.Warning;
        using var gpu = new OffscreenGpu(width, height);
        // A machine without a sound card (Xvfb's) is said once by the mixer, and is no fault of the game's.
        using var mixer = AudioMixer.Open();
        var problems = new CountingSink(Log.Sink);
        Log.Sink = problems;
        GameServices.Install(new PlatformServices
        {
            gpuDevice = gpu.Device,
            assets = new ResourceStore(),
            imageDecoder = new RaylibImageDecoder(),
            mixer = mixer,
            deviceHost = new ToolDeviceHost(width, height),
        }, new GameContext(new ConsentServices()));
        KesSettings.load(vuz.Assets.getText(KesSettings.CONFIG_FILE), Environment.GetEnvironmentVariables(), Log.Warning);
        Directory.CreateDirectory(data);
        DesktopGameSetUp.Installed desktop = DesktopGameSetUp.install(Preferences.Open(data), data, new NoNotifier());
        var input = new ScriptedInput();
        desktop.host.inputDevices = input;
        // The same opponents and chances every time, so the race ends the same way.
        Gk.random.seedSource = static () => 7;
        GameHost host = GameHost.Boot(new ToolScreen(width, height), desktop.host, static () =>
        {
            returningPlayer();
            return new IntroMenuState();
        });
        new ShotRun(gpu.Device, host, input, folder, width, height, problems).walk();
        Console.WriteLine($"skarrow-contact-sheet: {width}x{height}: {problems.count} warnings and errors"
            + (problems.count == 0 ? "" : ":" + Environment.NewLine + "  " + string.Join(Environment.NewLine + "  ", problems.counted)));
        return problems.count == 0 ? 0 : 1;
    }

    /// <summary>A player who has raced a few times and told the age gate their age: the intro leads to the map.</summary>
    private static void returningPlayer()
    {
        KesSharedObject.setData("levels.level26.bestTime", 30000);
        KesSharedObject.setData("levels.level27.bestTime", 31000);
        KesSharedObject.setData("ageGateAndGDPR.year", 1990);
        KesSharedObject.setData(XP.XP_KEY, 3.5);
        KesSharedObject.setData("player.localCash", 5000);
        KesSharedObject.setData("player.multiplayer.played", 4);
    }

    private ScreenClasses table => ScreenClasses.standard;

    private void walk()
    {
        arrive("IntroMenuState");
        shot("IntroMenuState");
        BaseState map = arrive(IntroRouting.ARENA_MAP, 900);
        shot(IntroRouting.ARENA_MAP);

        // Every overlay over the map, one at a time.
        foreach (string name in table.names)
        {
            // The race's lessons are photographed over the race, where their sensors open them.
            if (table.overlay(name) == null || name.StartsWith("Tutorial", StringComparison.Ordinal))
                continue;
            if (name == RaceOverlays.PROFILE)
                ShowProfileSubState.openOwn(map, 0);
            else
                map.buttonOpenSubState(null, name);
            step(90);
            shot("over-map-" + name);
            closeOverlays();
        }

        // Every screen by name, from the one before.
        foreach (string name in table.names)
        {
            if (table.screen(name) == null || name is "IntroMenuState" or IntroRouting.ARENA_MAP or BaseState.RACE_SCREEN)
                continue;
            if (current() is not { } from || !from.changeState(null, name))
            {
                Log.Warning("contact sheet: could not change to " + name);
                continue;
            }
            arrive(name);
            step(name == "LeveledUpState" ? 150 : 30);
            shot(name);
            step(60);
        }

        // A race from the lobby, to its results panel.
        current()?.changeState(null, IntroRouting.LOBBY);
        var lobby = (MultiplayerGetPlayersState)arrive(IntroRouting.LOBBY);
        for (int i = 0; i < 10 && KesRegistry.state == lobby; i++)
        {
            lobby.buttonPlay(null);
            step(60);
        }
        var race = (PlayState)arrive(BaseState.RACE_SCREEN, 900);
        step(240);
        shot("PlayState");
        _input.PressKey(Key.Up);
        var lessons = new HashSet<string>();
        for (int i = 0; i < 60 * 200 && !race.levelFinishedMenuDisplayed; i++)
        {
            // A lesson that holds the race: photographed once, then let go by lifting the key, as a keyboard player does.
            if (race.subState is BaseSubState lesson && i % 30 == 0)
            {
                if (lessons.Add(lesson.GetType().Name))
                {
                    step(60);
                    shot("PlayState-" + lesson.GetType().Name);
                }
                _input.ReleaseKey(Key.Up);
                step();
                _input.PressKey(Key.Up);
            }
            _host.FrameUpdate(FRAME);
        }
        _input.ReleaseKey(Key.Up);
        step(150);
        shot("PlayState-results");
    }

    private BaseState? current() => KesRegistry.state as BaseState;

    /// <summary>Steps until the named screen has its layout in and has faded in; the screen then, whatever it is.</summary>
    private BaseState arrive(string name, int limit = 600)
    {
        for (int i = 0; i < limit; i++)
        {
            if (KesRegistry.state is BaseState { ui: not null, uiFading: 0 } s && table.nameOf(s) == name)
                break;
            step();
        }
        if (table.nameOf(KesRegistry.state) != name)
            Log.Warning("contact sheet: " + name + " did not come; " + KesRegistry.state?.GetType().Name + " is showing");
        step(10);
        return (BaseState)KesRegistry.state!;
    }

    private void closeOverlays()
    {
        for (int n = 0; n < 4 && KesRegistry.state?.subState is GkSubState open; n++)
        {
            open.close();
            step(40);
        }
    }

    private void step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            _host.Frame(FRAME);
    }

    /// <summary>The next frame drawn offscreen, written as a picture and as the sheet's thumbnail.</summary>
    private void shot(string name)
    {
        byte[] read = HostReadBack.draw(_device, _host, _width, _height);

        // The read-back holds the bottom row first.
        var rows = new byte[read.Length];
        int stride = _width * 4;
        for (int y = 0; y < _height; y++)
            Array.Copy(read, (_height - 1 - y) * stride, rows, y * stride, stride);
        string file = Path.Combine(_folder, $"{++_taken:D2}-{name}");
        File.WriteAllBytes(file + ".png", PngFile.encode(_width, _height, rows));
        Thumbnail.of(rows, _width, _height).save(file + ".thumb");
    }

    /// <summary>Passes every line on and counts the warnings and errors.</summary>
    private sealed class CountingSink(ILogSink next) : ILogSink
    {
        public readonly List<string> counted = new();

        public int count => counted.Count;

        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (level >= LogLevel.Warning)
                counted.Add(message);
            next.Write(level, message, exception);
        }
    }
}
