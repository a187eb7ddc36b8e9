using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A mission that counts one class of track object, as far as one race sees it: traffic lights and
/// speed cameras passed, oil drums, crates and boxes smashed, trash cans and cones knocked over. Its
/// target is drawn as the timed mission draws it when the race first counts; the race adds what its
/// counter gains, up to the target, and the mission bar shows the share done under the mission's short
/// line. The desktop's "--mission" races one; the mission kept from race to race is <see cref="Mission"/>.
/// </summary>
public sealed class ObjectMission : IRaceMission
{
    private readonly MissionTally _tally = new();

    public ObjectMission(string targetClassName)
    {
        type = typeOf(targetClassName);
        this.targetClassName = targetClassName;
    }

    /// <summary>The mission type of a counted class (16 to 19).</summary>
    public static int typeOf(string className) => className switch
    {
        "TrafficLight" => Mission.TYPE_TRAFFIC_LIGHTS,
        "SpeedCamera" => Mission.TYPE_SPEED_CAMERAS,
        "OilDrum" or "Crate" or "CardboardBox" => Mission.TYPE_SMASHED,
        "TrashCan" or "TrafficCone" => Mission.TYPE_KNOCKED_OVER,
        _ => throw new ArgumentException("no mission counts \"" + className + "\"", nameof(className)),
    };

    public int type { get; }

    public string targetClassName { get; }

    /// <summary>The count to reach; 0 until the first race step has drawn it.</summary>
    public int target => _tally.target;

    public int progress => _tally.progress;

    public double percentComplete => _tally.percentComplete;

    public bool progressChanged
    {
        get => _tally.progressChanged;
        set => _tally.progressChanged = value;
    }

    public void update(IMissionRace race)
    {
        if (_tally.target == 0)
            _tally.target = Mission.drawTarget(type, Gk.random);
        _tally.add(race.missionCount(type));
    }

    /// <summary>The mission bar's short line, or the completed line once the target is reached.</summary>
    public string getText()
    {
        if (percentComplete == 1)
            return KesAssets.getText("missions.complete");
        return KesAssets.getText("missions.smallInfo" + type).Replace("$", KesAssets.getText("missions.object" + targetClassName), StringComparison.Ordinal);
    }
}
