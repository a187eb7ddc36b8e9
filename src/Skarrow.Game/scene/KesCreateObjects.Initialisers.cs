using System.Collections.Generic;
using vuz;

namespace kestrow;

// The factory's own small initialisers (composite objects, sound sources, the three level sensors)
// and the rules the race kinds are built by: the gates, the cash pickup's reach, the opponent slots.
public sealed partial class KesCreateObjects
{
    private static readonly HashSet<string> ControllerJumpHints = new(System.StringComparer.Ordinal)
    {
        "uiTutorial.jump", "uiTutorial.jumpTrampoline", "uiTutorial.jumpGap",
    };

    public void initComplexObject(IKesComplexObject complexObject, Xml xml1, Xml xml2)
    {
        if (KesSceneAttributes.present(xml1, "name")) complexObject.name = xml1.get("name")!;
        else if (KesSceneAttributes.present(xml2, "name")) complexObject.name = xml2.get("name")!;
        if (_zoomFactor != 0)
            complexObject.zoomFactor = _zoomFactor;
        Xml? depth = KesSceneAttributes.present(xml1, "zoomFactor") ? xml1
            : KesSceneAttributes.present(xml2, "zoomFactor") ? xml2 : null;
        if (depth != null)
            complexObject.zoomFactor += KesRegistry.cameraZoom * KesSceneAttributes.real(depth, "zoomFactor");
    }

    public void initSound(IKesSoundSource sound, Xml xml1)
    {
        sound.name = xml1.get("name") ?? "";
        sound.soundName = xml1.get("soundName") ?? "";
        // A number the entry lacks (or that is no number) keeps the source's own default: a NaN volume
        // would leave the sound silent for good.
        sound.volume = realOr(xml1, "volume", sound.volume);
        sound.pitch = realOr(xml1, "pitch", sound.pitch);
        sound.loop = KesSceneAttributes.flag(xml1, "loop");
        sound.proximity = KesSceneAttributes.flag(xml1, "proximity");
        sound.radius = realOr(xml1, "radius", sound.radius);
    }

    private static double realOr(Xml element, string name, double fallback)
    {
        double value = KesSceneAttributes.real(element, name);
        return double.IsFinite(value) ? value : fallback;
    }

    public void initSubStateActivator(IKesSubStateActivator subStateActivator, Xml xml) =>
        subStateActivator.subStateName = xml.get("subStateName") ?? "";

    public void initPopupTutorialActivator(IKesPopupTutorialActivator popupTutorialActivator, Xml xml)
    {
        popupTutorialActivator.popupTutorialName = xml.get("popupTutorialName") ?? "";
        string id = xml.get("popupTutorialText") ?? "";
        if (ControllerJumpHints.Contains(id) && (services.keyboardActive() || services.gamepadConnected()))
            id = services.controlsType() == 2 ? "uiTutorial.jumpControllerSimple" : "uiTutorial.jumpControllerFull";
        popupTutorialActivator.popupTutorialText = KesAssets.getText(id);
    }

    public void initAutoplayActionActivator(IKesAutoplayActionActivator autoplayActionActivator, Xml xml)
    {
        autoplayActionActivator.jumpChance = KesSceneAttributes.real(xml, "jumpChance");
        autoplayActionActivator.reverseChance = KesSceneAttributes.real(xml, "reverseChance");
    }

    // ---- the race kinds' rules ----

    /// <summary>Mission objects are built in a live event, or while the mission counts exactly this class.</summary>
    public static bool missionObjectGate(string className) =>
        services.liveEventActive() || services.missionTargetClassName() == className;

    /// <summary>Composite mission objects are built in a live event, or while the mission's class starts their name.</summary>
    public static bool complexObjectGate(string className)
    {
        if (services.liveEventActive()) return true;
        string target = services.missionTargetClassName();
        return target.Length != 0 && className.StartsWith(target, System.StringComparison.Ordinal);
    }

    /// <summary>
    /// The cash pickup's reach, written into its definition (so every pickup of that definition
    /// shares it): the cash magnet widens it from 200 by 50 a level.
    /// </summary>
    public static void writeCashShape(KesObjectContext c)
    {
        string shape = services.powerupTotal(1) >= 1
            ? "CIRCLE " + (50 * services.powerupLevel(1) + 200)
            : "CIRCLE 50";
        c.definition.set("shape", shape);
    }

    // Slots of this build whose entry could not become an opponent.
    private int _emptyOpponentSlots;

    /// <summary>
    /// The opponent slot of an "Ai" element: the number of opponents built so far, and past the slots
    /// left empty (<see cref="leaveOpponentSlotEmpty"/>), so that the next element takes the next entry
    /// rather than the same one again. Null when the lobby has no entry for that slot (the element is
    /// then skipped).
    /// </summary>
    public static (int slot, IKesOpponentRecording entry)? opponentSlot(KesObjectContext c)
    {
        int slot = (c.builder.getObjects("ai", true)?.Count ?? 0) + c.builder._emptyOpponentSlots;
        IReadOnlyList<IKesOpponentRecording> cache = services.recordingsCache();
        if (slot >= cache.Count) return null;
        return (slot, cache[slot]);
    }

    /// <summary>The entry of the slot just given could not become an opponent: the slot stays empty.</summary>
    public void leaveOpponentSlotEmpty() => _emptyOpponentSlots++;
}
