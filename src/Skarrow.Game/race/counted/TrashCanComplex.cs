using gamekit;

namespace Skarrow.Game;

/// <summary>A group of trash cans set into levels as one composite scene; the cans count themselves.</summary>
public class TrashCanComplex : ComplexObject
{
    public TrashCanComplex(GkState? parentState, double x, double y, int color) : base(parentState, x, y, color)
    {
    }
}
