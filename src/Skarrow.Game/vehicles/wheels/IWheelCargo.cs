namespace Skarrow.Game;

/// <summary>A loose load that rides on a vehicle: a tyre it lies against never takes it for ground.</summary>
public interface IWheelCargo
{
}
