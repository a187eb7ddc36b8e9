using controllers;

namespace Skarrow.Game;

/// <summary>
/// Driving from the keyboard or a controller, as in keyboard mode: up accelerates, down reverses and
/// brakes, left and right lean, a fire key jumps and a fresh press of down drops in the air.
/// </summary>
public sealed class KeyboardPlayerControls : IPlayerControls
{
    public double accelerate() => Controllers.upPressed() ? 1 : 0;

    public double reverse() => Controllers.downPressed() ? 1 : 0;

    public double left() => Controllers.leftPressed() ? 1 : 0;

    public double right() => Controllers.rightPressed() ? 1 : 0;

    public double jump() => Controllers.fireJustPressed() ? 1 : 0;

    public double invertedJump() => Controllers.downJustPressed() ? 1 : 0;

    public int handlingType => PlayerControls.HANDLING_BUTTONS;
}
