using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.host;

/// <summary>
/// The replaceable hooks of the lower layers and the host's service seams that still give their
/// neutral answer once the host runs. When a subsystem lands and installs its own, it comes off this
/// list; a hook that is forgotten stays on it, in plain sight.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class NeutralHooksTests : IDisposable
{
    private readonly HostHarness _h = new();

    public void Dispose()
    {
        OnlineServices.remove();
        ProfileServices.remove();
        Fakes.reset();
        _h.Dispose();
    }

    /// <summary>What the desktop game leaves at its neutral answer, each for its reason.</summary>
    private static readonly string[] StillNeutral =
    {
        // A failed save is told in the log only: the game has no screen notice for it.
        "KesSharedObject.services.saveFailed",
    };

    /// <summary>Defaults written in the hook's class that only pass the call on to the real owner.</summary>
    private static readonly string[] Forwarders = { "KesGame.services.bitmapExists" };

    [Fact]
    public void EveryHookStillAtItsNeutralAnswerIsOnTheList()
    {
        // The game's own services, not the test stand-ins, installed as the desktop game installs them.
        GameContext.Current.GameObject = new KesGameServices();
        GameContext.Current.SaveStore = new KesSaveServices();
        _h.useShippedTexts("en");
        using var data = new TempFolder();
        DesktopGameSetUp.Installed desktop = DesktopGameSetUp.install(Skarrow.Platform.Storage.Preferences.Open(data.Combine("preferences")),
            data.Path, new SilentNotifier());
        desktop.host.inputDevices = _h.devices;
        GameHost host = GameHost.Boot(_h.screen, desktop.host, () => new IntroMenuState());
        // The intro's layout is in: the scene builder has pointed the camera shake at its main scene.
        for (int i = 0; i < 30; i++)
            host.Frame(GameHost.FrameTime);

        var neutral = new SortedSet<string>(StringComparer.Ordinal);
        addDelegates(neutral, "KesGame.services", KesGame.services);
        addDelegates(neutral, "KesSharedObject.services", KesSharedObject.services);
        if (FrameInterpolation.blend.GetType().DeclaringType == typeof(IRenderInterpolation))
            neutral.Add("FrameInterpolation.blend");
        // What the layers below the context ask of it: a neutral answer is the one nested in its interface.
        GameContext context = GameContext.Current;
        foreach ((string name, object answer, Type seam) in new (string, object, Type)[]
        {
            ("GameContext.Host", context.Host, typeof(IHostAnswers)),
            ("GameContext.ControlsInput", context.ControlsInput, typeof(IKesControlsInput)),
            ("GameContext.Navigation", context.Navigation, typeof(IKesNavigation)),
            ("GameContext.ScreenArea", context.ScreenArea, typeof(IKesScreenArea)),
            ("GameContext.BodyPoses", context.BodyPoses, typeof(IKesBodyPoses)),
            ("GameContext.MainCameraTarget", context.MainCameraTarget, typeof(IKesMainCameraTarget)),
            ("GameContext.Settings", context.Settings, typeof(ISettings)),
            ("GameContext.UnitWords", context.UnitWords, typeof(IKesUnitWords)),
            ("GameContext.NavigationKeys", context.NavigationKeys, typeof(IKesNavigationKeys)),
        })
        {
            if (answer.GetType().DeclaringType == seam)
                neutral.Add(name);
        }
        foreach (FieldInfo field in typeof(HostServices).GetFields())
        {
            object seam = field.GetValue(host.services)!;
            if (seam.GetType().DeclaringType == field.FieldType)
                neutral.Add("HostServices." + field.Name);
        }

        var expected = new SortedSet<string>(StillNeutral, StringComparer.Ordinal);
        neutral.ExceptWith(Forwarders);
        Assert.Empty(neutral.Except(expected));
        Assert.Empty(expected.Except(neutral));
    }

    private sealed class SilentNotifier : IDesktopNotifier
    {
        public bool available => false;

        public void show(string title, string body)
        {
        }
    }

    [Fact]
    public void TimeTextsGetTheirUnitWordsFromTheLanguageFile()
    {
        _h.kes.save.assets["language/en.xml"] =
            "<language><uiGlobal><secondShort>s</secondShort><minuteShort>min</minuteShort></uiGlobal></language>";
        _h.kes.deviceTag = "en";
        _h.start();

        Assert.Equal("30s", KesUtil.formatTimeSimple(30));
        Assert.Equal("2min", KesUtil.formatTimeSimple(120));
    }

    private static void addDelegates(SortedSet<string> neutral, string prefix, object services)
    {
        foreach (FieldInfo field in services.GetType().GetFields())
        {
            if (field.GetValue(services) is Delegate hook)
                addIfNeutral(neutral, prefix + "." + field.Name, hook, services.GetType());
        }
    }

    /// <summary>A hook is at its neutral answer while its method is still the one its own class gave it.</summary>
    private static void addIfNeutral(SortedSet<string> neutral, string name, Delegate hook, Type owner)
    {
        for (Type? type = hook.Method.DeclaringType; type != null; type = type.DeclaringType)
        {
            if (type == owner)
            {
                neutral.Add(name);
                return;
            }
        }
    }
}
