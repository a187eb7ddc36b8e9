using System;
using gamekit;
using kestrow;
using Skarrow.Physics;
using vuz;

namespace Skarrow.Game;

// What the player's vehicle hears of the level besides the base contacts: the finish-line sensor,
// which ends its race, and the death sensor, which wrecks it.
public partial class Player
{
    public const string PLAYER_COMPOUND = "playerCompound";
    public const string FINISH_LINE = "finishLine";
    public const string DEATH = "death";
    public const string FINISH_LINE_BEGIN = "playerCompoundToFinishLineBEGIN";
    public const string FINISH_LINE_END = "playerCompoundToFinishLineEND";
    public const string DEATH_BEGIN = "playerCompoundToDeathBEGIN";

    public const int LEVEL_FINISHED_COUNTER_MAX = 200;

    /// <summary>The in-race interface that stays once the player is over the line.</summary>
    public const string FINISHED_UI_KEPT = "vignette,standings,raceposition,mission,uiDisplayStunt";

    /// <summary>The live event in which a least number of items must be taken before the line.</summary>
    public const int LIVE_EVENT_ITEMS = 3;

    public const double FINISH_MUSIC_FADE = 0.2;

    protected int _levelFinishedCounter;

    public int levelFinishedCounter => _levelFinishedCounter;

    public override void createInteractions()
    {
        base.createInteractions();
        if (_compound == null || parentState is not KesState { space: not null } state)
            return;
        // The player's parts also meet what is set up to meet only the player (bit 8).
        _body?.interactionFilter.collisionMask |= VEHICLE_PART_BIT;
        _body?.updateInteractionFilter();
        foreach (CompoundChildPosition child in _compoundChildPositions!)
        {
            if (child.body is not { constraints.Count: > 0 } b || b.userData.parent is not KesPhysSprite part)
                continue;
            part.interactionFilter.collisionMask |= VEHICLE_PART_BIT;
            part.updateInteractionFilter();
        }
        _compound.cbTypes.add(state.getCallbackType(PLAYER_COMPOUND));
        state.addInteractionListener(FINISH_LINE_BEGIN, CbEvent.BEGIN, InteractionType.SENSOR, PLAYER_COMPOUND, FINISH_LINE,
            playerCompoundToFinishLineBEGIN);
        state.addInteractionListener(FINISH_LINE_END, CbEvent.END, InteractionType.SENSOR, PLAYER_COMPOUND, FINISH_LINE,
            playerCompoundToFinishLineEND);
        state.addInteractionListener(DEATH_BEGIN, CbEvent.BEGIN, InteractionType.SENSOR, PLAYER_COMPOUND, DEATH,
            playerCompoundToDeathBEGIN);
    }

    public override void destroyInteractions()
    {
        base.destroyInteractions();
        if (parentState is not KesState { space: not null } state)
            return;
        _compound?.cbTypes.remove(state.getCallbackType(PLAYER_COMPOUND));
        state.removeInteractionListener(FINISH_LINE_BEGIN);
        state.removeInteractionListener(FINISH_LINE_END);
        state.removeInteractionListener(DEATH_BEGIN);
    }

    // The listener names are the state's, so each handler finds the player it concerns from the callback.
    private static Player? playerOf(InteractionCallback cb) =>
        (cb.int1.castCompound ?? cb.int1.compound)?.userData.parent as Player;

    public static void playerCompoundToFinishLineBEGIN(InteractionCallback cb) => playerOf(cb)?.finishLineBegin();

    public static void playerCompoundToFinishLineEND(InteractionCallback cb)
    {
        if (playerOf(cb) is Player p)
            p._finishLineColliding--;
    }

    public static void playerCompoundToDeathBEGIN(InteractionCallback cb) => playerOf(cb)?.crashed();

    /// <summary>The vehicle reached the finish line.</summary>
    public void finishLineBegin()
    {
        _finishLineColliding++;
        IVehicleRace? race = _playState;
        if (_crossedFinishLine || race is { timeOut: true })
            return;
        if (GameContext.Current.LiveEvent.active() && GameContext.Current.LiveEvent.type() == LIVE_EVENT_ITEMS
            && (race?.itemCount ?? 0) < GameContext.Current.LiveEvent.itemValue())
        {
            // Too few items: the race ends as if the player gave up.
            race?.buttonQuit();
            return;
        }
        _crossedFinishLine = true;
        KesSound.fadeOutMusic(FINISH_MUSIC_FADE, 0, false);
        if (NumberText.parseFloat(KesSharedObject.getData("sound.volume")) == 1)
        {
            string music = raceSession?.mainScene?.xml?.get("music") ?? "";
            KesSound.playSound("stinger" + music.Replace("levelMusic", "", StringComparison.Ordinal), 1, 1, false, true);
        }
        finishTime = race?.raceTime ?? 0;
        race?.hideUI(FINISHED_UI_KEPT);
        race?.addStanding(_multiplayerName, KesAssets.loadedLanguageISO, finishTime, true);
        saveRecording();
    }

    /// <summary>Once past the line: the race counts as finished in the 201st step after the crossing.</summary>
    public void checkLevelFinished()
    {
        if (_playState == null || _playState.levelFinished)
            return;
        _levelFinishedCounter++;
        if (_levelFinishedCounter > LEVEL_FINISHED_COUNTER_MAX)
            _playState.levelFinished = true;
    }
}
