using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A timed mission that counts one class of track object, as far as one race sees it: traffic lights and
/// speed cameras passed, oil drums, crates and boxes smashed, trash cans and cones knocked over. Its
/// target is drawn from its type's range when the race first counts; the race adds what its counter
/// gains, up to the target, and the mission bar shows the share done under the mission's short line.
/// The desktop's "--mission" races one; the mission kept from race to race belongs to the garage.
/// </summary>
public sealed class ObjectMission : IRaceMission
{
    public const int TYPE_TRAFFIC_LIGHTS = 16, TYPE_SPEED_CAMERAS = 17, TYPE_SMASHED = 18, TYPE_KNOCKED_OVER = 19;

    private int _target;
    private int _progress;
    private int _oldProgress;

    public ObjectMission(string targetClassName)
    {
        type = typeOf(targetClassName);
        this.targetClassName = targetClassName;
    }

    /// <summary>The mission type of a counted class (16 to 19).</summary>
    public static int typeOf(string className) => className switch
    {
        "TrafficLight" => TYPE_TRAFFIC_LIGHTS,
        "SpeedCamera" => TYPE_SPEED_CAMERAS,
        "OilDrum" or "Crate" or "CardboardBox" => TYPE_SMASHED,
        "TrashCan" or "TrafficCone" => TYPE_KNOCKED_OVER,
        _ => throw new ArgumentException("no mission counts \"" + className + "\"", nameof(className)),
    };

    public int type { get; }

    public string targetClassName { get; }

    /// <summary>The count to reach; 0 until the first race step has drawn it.</summary>
    public int target => _target;

    public int progress => _progress;

    public double percentComplete { get; private set; }

    public bool progressChanged { get; set; }

    public void update(PlayState race)
    {
        if (_target == 0)
            _target = type is TYPE_TRAFFIC_LIGHTS or TYPE_SPEED_CAMERAS ? Gk.random.integer(5, 10) : Gk.random.integer(35, 65);
        int a = type switch
        {
            TYPE_TRAFFIC_LIGHTS or TYPE_SPEED_CAMERAS => race.objectsPassed,
            TYPE_SMASHED => race.objectsDestroyed,
            _ => race.objectsKnockedOver,
        };
        if (a > _oldProgress)
            _progress += a - _oldProgress;
        _oldProgress = a;
        _progress = Math.Min(_progress, _target);
        double before = percentComplete;
        percentComplete = Math.Max(0, (double)_progress / _target);
        if (percentComplete != before)
            progressChanged = true;
    }

    /// <summary>The mission bar's short line, or the completed line once the target is reached.</summary>
    public string getText()
    {
        if (percentComplete == 1)
            return KesAssets.getText("missions.complete");
        return KesAssets.getText("missions.smallInfo" + type).Replace("$", KesAssets.getText("missions.object" + targetClassName), StringComparison.Ordinal);
    }
}
