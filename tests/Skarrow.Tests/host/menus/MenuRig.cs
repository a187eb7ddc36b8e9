/*
 * Sets up a ScreenRig so the menus run on shipped assets, and records what the intro asks of
 * outside services. The constructor arranges texts, screen table and fakes, start then shows the
 * first screen, and seconds moves the logic on. A test must dispose the rig, since part of what it
 * changes is static.
 */
using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.host.screens;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.host.menus;

/// <summary>
/// The screen rig with the shipped layouts, pictures and English texts, the menus in its screen table,
/// and stand-ins for the screens the intro routes to. The menus' seams go back when the test ends.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    public readonly ScreenRig r = new();
    public readonly List<string> calls = new();

    public MenuRig(bool withRouteTargets = true)
    {
        vuz.Assets.UseStore(null);
        // These three language files are dropped from the rig's own assets so that the lookup
        // below falls through to the shipped ones; an entry still in the dictionary wins over the
        // shipped file of the same id.
        Dictionary<string, string> own = r.kes.save.assets;
        own.Remove("language/en.xml");
        own.Remove("language/de.xml");
        own.Remove("language/zht.xml");
        r.kes.deviceTag = "en";
        GameContext.Current.TextAssets = new TextLookup(id => own.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
        MenuScreens.register(r.table);
        // Without these the intro's route names a screen the table lacks, and the intro stays.
        if (withRouteTargets)
        {
            r.table.addScreen(IntroRouting.LOBBY, () => new Lobby(r.log));
            r.table.addScreen(IntroRouting.AGE_GATE, () => new AgeGateScreen(r.log));
            r.table.addScreen(IntroRouting.ARENA_MAP, () => new ArenaMap(r.log));
            r.table.addScreen(IntroRouting.CONSENT, () => new ConsentScreen(r.log));
        }
        Fakes.on.InitAgeRestrictedServices = () => calls.Add("adServices");
        Fakes.on.RequestRemoteInfo = () => calls.Add("remoteInfo");
        Fakes.on.RetryPendingDeletes = () => calls.Add("pendingDeletes");
        Fakes.on.ConnectAchievements = _ => calls.Add("achievements");
    }

    public BaseState start(Func<global::gamekit.GkState>? first = null, Action? beforeFirstScreen = null) =>
        r.start(first == null ? () => new IntroMenuState() : () => first(), beforeFirstScreen: beforeFirstScreen);

    public BaseState screen => r.screen;

    /// <summary>Logic steps for that many seconds.</summary>
    public void seconds(double s) => r.pass((int)Math.Round(s * 60));

    /// <summary>
    /// The user flag, the race count and the roll's position are static and would otherwise carry
    /// over into the next test's intro or credits.
    /// </summary>
    public void Dispose()
    {
        Fakes.reset();
        IntroMenuState.newUser = false;
        IntroMenuState.racesWhenLoaded = 0;
        InfoMenuState._scrollPos = 0;
        KesAssets.loadedLanguageISO = "";
        r.Dispose();
    }
}

internal sealed class Lobby(List<string> log) : LoggingScreen(log, "uiMenuA");

internal sealed class AgeGateScreen(List<string> log) : LoggingScreen(log, "uiMenuA");

internal sealed class ArenaMap(List<string> log) : LoggingScreen(log, "uiMenuA");

internal sealed class ConsentScreen(List<string> log) : LoggingScreen(log, "uiMenuA");
