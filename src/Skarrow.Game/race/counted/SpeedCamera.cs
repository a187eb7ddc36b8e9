using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A speed camera, built from its composite scene: its "speedCamera" sprite carries the sensor and the
/// minimap marker, its "light" the flash lamp. A player that drives through faster than 800 px/s, with
/// the camera on screen, is caught: the screen flashes, the lamp lights and fades over 100 steps, and
/// that pass does not count. A clean pass, leaving forwards, counts as passed, every time. Each camera
/// has its own callback type and listeners, named by its sprite's member number.
/// </summary>
public class SpeedCamera : ComplexObject
{
    public const double MAX_SPEED = 800;
    public const uint FLASH_COLOR = 0xFFFFFFFE;
    public const double FLASH_DURATION = 0.2;
    public const double LIGHT_FADE = 0.01;
    public const string UI_CAMERA = "uiCamera";

    private ICountedRace? _playState;
    private KesCamera? _uiCamera;
    private MissionObject? _camera;
    private Light? _light;
    private bool _speeding;
    private string _callbackType = "";

    public SpeedCamera(GkState? parentState, double x, double y, int color) : base(parentState, x, y, color)
    {
        _playState = parentState as ICountedRace;
        _uiCamera = KesRegistry.mainCreateObjects?.getCamera(UI_CAMERA);
    }

    public MissionObject? camera => _camera;

    public Light? light => _light;

    public bool speeding => _speeding;

    private string ongoingListener => _callbackType + "ToPlayerONGOING";

    private string endListener => _callbackType + "ToPlayerEND";

    public override void loaded(KesCreateObjects? createObjects)
    {
        base.loaded(createObjects);
        if (parentState == null || createObjects == null)
            return;
        _camera = createObjects.getObject("speedCamera") as MissionObject;
        _light = createObjects.getObject("light") as Light;
        if (_light != null)
            _light.alpha = 0;
        if (_camera == null || parentState is not KesState)
            return;
        _callbackType = _camera.ID.ToString(System.Globalization.CultureInfo.InvariantCulture) + "speedCamera";
        _camera.addCallbackType(_callbackType);
        parentState.addInteractionListener(ongoingListener, CbEvent.ONGOING, InteractionType.SENSOR, _callbackType,
            TrackVehicles.PLAYER_COMPOUND, _ => onGoing());
        parentState.addInteractionListener(endListener, CbEvent.END, InteractionType.SENSOR, _callbackType,
            TrackVehicles.PLAYER_COMPOUND, _ => onEnd());
    }

    private void onGoing()
    {
        if (_speeding || TrackVehicles.playerOf(parentState) is not { } player || !player.travelingForwards || _camera is not { wasOnScreen: true })
            return;
        if (player.velocityVector.length <= MAX_SPEED)
            return;
        _speeding = true;
        if (_light != null)
            _light.alpha = 1;
        // The level is built before the in-race interface that brings "uiCamera", so a camera built with
        // the level finds it only now.
        _uiCamera ??= uiCamera();
        _uiCamera?.flash(FLASH_COLOR, FLASH_DURATION);
        KesSound.playSound("speedCamera", 1, 1);
    }

    private static KesCamera? uiCamera() =>
        KesRegistry.mainCreateObjects?.getCamera(UI_CAMERA) ?? KesRegistry.inGameUiCreateObjects?.getCamera(UI_CAMERA);

    private void onEnd()
    {
        if (!_speeding && TrackVehicles.playerOf(parentState) is { travelingForwards: true } && _camera != null)
        {
            // The sprite's own count: outside the race screen it counts nothing.
            _playState?.count(RaceCounter.Passed);
            if (_playState != null)
                _camera.disableMiniMap();
        }
        else
        {
            _speeding = false;
        }
    }

    public override void update()
    {
        if (_light is { alpha: > 0 })
            _light.alpha -= LIGHT_FADE;
        base.update();
    }

    public override void destroy()
    {
        if (_camera != null && _callbackType.Length > 0)
        {
            _camera.removeCallbackType(_callbackType);
            parentState.removeInteractionListener(ongoingListener);
            parentState.removeInteractionListener(endListener);
        }
        _playState = null;
        _uiCamera = null;
        _camera = null;
        _light = null;
        base.destroy();
    }
}
