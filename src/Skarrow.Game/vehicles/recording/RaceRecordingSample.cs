namespace Skarrow.Game;

/// <summary>
/// One decoded 8-byte sample. A motion sample carries the velocity, the driver's actions and the steps
/// of position and rotation (x 100) since the last sample; a crashed sample the absolute pose after a
/// respawn (<see cref="x"/>, <see cref="y"/>, <see cref="angle"/>).
/// </summary>
public readonly record struct RaceRecordingSample(bool crashed, int vx, int vy, bool braking, bool accelerating,
    bool turbo, bool jump, int dx, int dy, int angleStep, int x, int y, int angle)
{
    public static RaceRecordingSample motion(int vx, int vy, bool braking, bool accelerating, bool turbo, bool jump,
        int dx, int dy, int angleStep) =>
        new(false, vx, vy, braking, accelerating, turbo, jump, dx, dy, angleStep, 0, 0, 0);

    public static RaceRecordingSample crash(int angle, int x, int y) =>
        new(true, 0, 0, false, false, false, false, 0, 0, 0, x, y, angle);
}
