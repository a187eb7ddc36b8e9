namespace Skarrow.Game;

// The dressing and sound calls the player's set-up and step make. The powerup dressing and the vehicle
// sounds fill them in; until then they do nothing, so a vehicle drives without its dressing. Each one
// goes from here once the dressing declares it.
public partial class Vehicle
{
    /// <summary>Puts on the dressing of the powerups the flags say are held.</summary>
    public virtual void initPowerups()
    {
    }

    public virtual void initEngineSound()
    {
    }

    public virtual void destroyEngineSound()
    {
    }

    public virtual void updatePowerups()
    {
    }

    public virtual void updateTurboSpecialSound()
    {
    }

    public virtual void updateBrakingAndWheelspinSound()
    {
    }

    public virtual void powerupPerfectLandingBoostOn()
    {
    }

    public virtual void powerupWheelieBoostOn()
    {
    }

    public virtual void powerupAirJumpOn()
    {
    }

    public virtual void powerupAirDropOn()
    {
    }

    public virtual void powerupTurboStartOff()
    {
    }

    public virtual void initPowerUpSuperTurbo()
    {
    }
}
