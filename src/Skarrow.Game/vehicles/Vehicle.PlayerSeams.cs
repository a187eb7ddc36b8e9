namespace Skarrow.Game;

// The skid call of the player's step: the player offers its own braking and wheelspin volumes and, as the
// one caller that passes updateSound, applies and decays the shared channel.
public partial class Vehicle
{
    public void updateBrakingAndWheelspinSound() =>
        updateBrakingAndWheelspinSound(this, _brakingSoundVolume, _wheelspinSoundVolume, true);
}
