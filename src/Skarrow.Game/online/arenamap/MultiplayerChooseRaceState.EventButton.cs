using System.Text.RegularExpressions;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

// The live-event button: a scene of its own built into the map's layout once the live-event probe has
// answered, the server's button for a running event or the offline stand-in without a connection. It
// slides in, shows the event's texts, and once per visit announces the last event's winner.
public sealed partial class MultiplayerChooseRaceState
{
    public const string OFFLINE_EVENT_BUTTON = "ui/global/uiOfflineEventButton.oel";

    /// <summary>The bottom scale of square objects in the event button scene.</summary>
    public const double EventButtonSquareScale = 0.8;

    public const double WINNER_DELAY = 1.0;
    public const double WINNER_SHOW = 3.0;
    public const double TEXT_FADE = 0.5;

    // A server button name goes into an address: a plain word only.
    private static readonly Regex ButtonName = new("^[A-Za-z0-9_-]{1,64}$", RegexOptions.CultureInvariant);

    private KesCreateObjects? _eventButton;
    private KesCreateObjects? _eventButtonBuilding;

    /// <summary>The winner this visit has announced.</summary>
    private string _liveEventWinner = "";

    private string _buttonText1 = "";
    private string _buttonText2 = "";

    /// <summary>The live-event button scene, once it has loaded.</summary>
    public KesCreateObjects? eventButton => _eventButton;

    /// <summary>The probe's answer: the server's button, or the offline one without a connection.</summary>
    public void onGetLiveEventsDataSimple(bool noConnection)
    {
        if (_ui == null || _eventButton != null || _eventButtonBuilding != null || KesRegistry.state != this)
            return;
        IArenaMapServices services = GameContext.Current.ArenaMap;
        string file;
        if (services.liveEventDataOnline())
        {
            string name = services.liveEventButtonName();
            if (!ButtonName.IsMatch(name))
            {
                Log.Warning("MultiplayerChooseRaceState: the live event's button name is not a plain word; no event button");
                return;
            }
            file = KesRegistry.URL_REMOTE_LIVE_EVENTS + "buttons/" + name + ".php";
            _buttonText1 = services.liveEventButtonText1();
            _buttonText2 = services.liveEventButtonText2();
        }
        else if (noConnection)
        {
            _buttonText1 = KesAssets.getText("uiEvents.liveEvent") + ":\n[" + KesAssets.getText("uiGlobal.offline") + "]";
            _buttonText2 = KesAssets.getText("uiGlobal.tapHere");
            file = OFFLINE_EVENT_BUTTON;
        }
        else
            return;
        KesCreateObjects.nextSquareBottomScale = EventButtonSquareScale;
        var builder = new KesCreateObjects(this, file, eventButtonLoaded, parentCreateObjects: _ui, progressBarShowTime: 0,
            addToLoadingCount: true);
        if (!builder.finished)
            _eventButtonBuilding = builder;
    }

    private void eventButtonLoaded(KesCreateObjects? scene)
    {
        _eventButtonBuilding = null;
        if (scene == null || _ui == null)
        {
            scene?.destroy();
            return;
        }
        _eventButton = scene;
        if (scene.getObject("uiEventButton") is KesButton button)
        {
            _allButtons.Add(button);
            double y = button.y;
            button.y += 1.5 * button.height;
            GkTween.tween(button, "y", y, 0.3, new GkTweenOptions { ease = GkEase.sineOut });
        }
        eventButtonShowText();
    }

    private void eventButtonShowText()
    {
        if (_ui == null || _eventButton?.getObject("uiEventButton") is not KesButton)
            return;
        if (_eventButton.getObject("uiEventName") is KesText name)
        {
            showText(name, _buttonText1);
            string winner = EventWinnerName.shown(GameContext.Current.ArenaMap.liveEventWinner());
            if (winner != _liveEventWinner && winner.Length > 0 && GameContext.Current.Menus.checkAge() == 2 && !GetRemoteInfo.reviewMode)
            {
                GkTween.tween(name, "alpha", 0, TEXT_FADE, new GkTweenOptions
                {
                    startDelay = WINNER_DELAY,
                    onComplete = _ => eventButtonShowWinnerText(winner),
                });
            }
        }
        if (_eventButton.getObject("uiEventText") is KesText text)
            showText(text, _buttonText2);
    }

    private void eventButtonShowWinnerText(string winner)
    {
        if (_ui == null || _eventButton?.getObject("uiEventButton") is not KesButton)
            return;
        _liveEventWinner = winner;
        if (_eventButton.getObject("uiEventName") is not KesText name)
            return;
        showText(name, KesAssets.getText("uiEvents.winner") + "\n[" + winner + "]");
        GkTween.tween(name, "alpha", 0, TEXT_FADE, new GkTweenOptions
        {
            startDelay = WINNER_SHOW,
            onComplete = _ => eventButtonShowText(),
        });
    }

    /// <summary>The text with its bracketed part in the text's border colour, faded in.</summary>
    private static void showText(KesText text, string value)
    {
        text.setTextAndInjectColor(value, "[", "]", text.borderColor, text.borderColor);
        text.revive();
        GkTween.tween(text, "alpha", 1, TEXT_FADE);
    }

    /// <summary>The live event, or why it cannot be joined.</summary>
    public void eventSelected(object? button)
    {
        if (busy || moving || _ui == null || keepFocus)
            return;
        KesSound.playSound("click", 1, 1, false);
        IArenaMapServices services = GameContext.Current.ArenaMap;
        if (!services.liveEventDataOnline() && _eventButton != null)
            message("uiGlobal.oops", "uiEvents.loadError", closable: true, restart: true);
        else if (GameContext.Current.Menus.checkAge() < 2)
            message("uiGlobal.oops", "uiEvents.joinAge", closable: true, restart: false);
        else if (XP.level() >= GetRemoteInfo.liveEvents)
        {
            services.setLiveEventActive(true);
            buttonChangeState(button, LIVE_EVENTS_SCREEN);
        }
        else
            message("uiGlobal.oops", "uiEvents.joinXPLevel", closable: true, restart: false,
                fill: GetRemoteInfo.liveEvents.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
