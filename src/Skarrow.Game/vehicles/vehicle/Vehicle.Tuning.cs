namespace Skarrow.Game;

public partial class Vehicle
{
    /// <summary>Seconds before an opponent's powerup dressing fades in.</summary>
    public const double TWEEN_IN_POWERUPS_WAIT = 4.0;

    /// <summary>Seconds added to the moment the turbo-start rocket comes off.</summary>
    public const double DETACH_TURBO_START_WAIT = 1.5;

    // The tuning of every vehicle. They are instance fields so that the vehicle kinds read them as their
    // own; the base class never changes them. The values are the game's balance: change none lightly.

    public readonly int RECORDING_HEADER_SIZE = 24;
    public readonly int RECORDING_UPDATE_SIZE = 8;
    public readonly int RECORDING_UPDATE_CRASHED_SIZE = 8;
    public readonly int RECORDING_FPS = 10;
    public readonly int RECORDING_ANGLE_MULTIPLIER = 100;
    public readonly double RECORDING_MAX_SPEED = 3.0;
    // Both flags sit in bit 0 of their own word.
    public readonly int LOWER_STATE_CRASHED = 0;
    public readonly int LOWER_STATE_BRAKING = 1;
    public readonly int LOWER_STATE_ACCELERATING = 2;
    public readonly int UPPER_STATE_TURBO = 0;
    public readonly int UPPER_STATE_JUMP = 1;
    public readonly double IMPACT_VELOCITY_TO_SHAKE = 0.003;
    public readonly double IMPACT_CAMERA_SHAKE_DURATION = 0.6;
    public readonly double IMPACT_CAMERA_SHAKE_STRENGTH = 900;
    public readonly double CRASH_CAMERA_SHAKE_DURATION = 3.0;
    public readonly double CRASH_CAMERA_SHAKE_STRENGTH = 700;
    public readonly double CRASH_EXPLOSION_STRENGTH = 2.0;
    public readonly double CRASH_EXPLOSION_RADIUS = 700;
    public readonly double CRUSHED_MAX = 300000;
    public readonly double WHEEL_CRUSHED_MAX = 150000;
    public readonly double SOUND_RADIUS = 1.5;
    public readonly double IMPACT_VELOCITY_TO_VOLUME = 0.0017;
    public readonly double BRAKING_VELOCITY_TO_VOLUME = 0.002;
    public readonly double TRACTION_MIN = VehicleTraction.TRACTION_MIN;
    public readonly double TRACTION_MAX = VehicleTraction.TRACTION_MAX;
    public readonly double TRACTION_LERP = VehicleTraction.TRACTION_LERP;
    public readonly double TRACTION_VELOCITY_LERP = VehicleTraction.TRACTION_VELOCITY_LERP;
    public readonly double TRACTION_SKID_MIN_VOLUME = VehicleTraction.TRACTION_SKID_MIN_VOLUME;
    public readonly double TRACTION_HELPER_MAX = VehicleTraction.TRACTION_HELPER_MAX;
    public readonly double TRACTION_HELPER_ADD = VehicleTraction.TRACTION_HELPER_ADD;
    public readonly double TRACTION_HELPER_DIVIDER = VehicleTraction.TRACTION_HELPER_DIVIDER;
    public readonly double MIN_VELOCITY = 50;
    public readonly double MAX_VELOCITY = 3000;
    public readonly double MAX_ANGULAR_VELOCITY = 20;
    public readonly double MAX_ANGULAR_DIFFERENCE = 0.2;
    public readonly double FREEWHEEL_FRICTION = 25;
    public readonly double DRIVER_CRASH_MIN_VELOCITY = 250;
    public readonly double DRIVER_BRAKE_MIN_VELOCITY = 200;
    public readonly double DRIVER_LAND_MIN_VELOCITY = 400;
    public readonly int LANDING_MIN_AIRTIME = 60;
    public readonly double MIN_SKID_EMITTER_VELOCITY = 300;
    public readonly double TOP_SPEED_MIN = 820;
    public readonly double TOP_SPEED_MAX = 1300;
    public readonly double ACCELERATION_MIN = 9;
    public readonly double ACCELERATION_MAX = 27;
    public readonly double JUMP_POWER_MIN = 600;
    public readonly double JUMP_POWER_MAX = 1000;
    public readonly double SPIN_SPEED_MIN = 200;
    public readonly double SPIN_SPEED_MAX = 590;
    public readonly double TURBO_MIN = 0.75;
    public readonly double TURBO_MAX = 1.75;
    public readonly double TURBO_DECREASE_MIN = 0.005;
    public readonly double TURBO_DECREASE_MAX = 0.009;
    public readonly int TURBO_LEVEL_MAX = 10;
    public readonly double WHEELIE_SPEED_BOOST_MIN = 1.15;
    public readonly double WHEELIE_SPEED_BOOST_MAX = 1.3;
    public readonly double PERFECT_LANDING_SPEED_BOOST_TIMER = 1.8;
    public readonly double PERFECT_LANDING_SPEED_BOOST_MIN = 1.15;
    public readonly double PERFECT_LANDING_SPEED_BOOST_MAX = 1.45;
    public readonly double DOUBLE_JUMP_POWER_MIN = 190;
    public readonly double DOUBLE_JUMP_POWER_MAX = 600;
    public readonly double INVERTED_JUMP_POWER_MIN = 200;
    public readonly double INVERTED_JUMP_POWER_MAX = 600;
    // The better ends are the smaller numbers here.
    public readonly double BRAKES_MIN = 40;
    public readonly double BRAKES_MAX = 10;
    public readonly double GRIP_MIN = 1.5;
    public readonly double GRIP_MAX = -0.75;
    public readonly int TURBO_SPECIAL_SOUND_FRAMES = 300;
    public readonly double ENGINE_SOUND_LERP = 0.015;
}
