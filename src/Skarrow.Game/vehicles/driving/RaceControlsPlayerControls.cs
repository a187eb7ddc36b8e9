using controllers;

namespace Skarrow.Game;

/// <summary>The race control schemes as the player's vehicle reads them: keyboard mode, buttons, tilt or screen halves.</summary>
public sealed class RaceControlsPlayerControls : IPlayerControls
{
    public double accelerate() => Controls.accelerate();

    public double reverse() => Controls.reverse();

    public double left() => Controls.left();

    public double right() => Controls.right();

    public double jump() => Controls.jump();

    public double invertedJump() => Controls.invertedJump();

    public int handlingType => Controls.handlingType;
}
