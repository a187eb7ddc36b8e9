namespace Skarrow.Game;

/// <summary>The inputs of a vehicle that nobody drives (a vehicle shown on a test ground or in the line-up).</summary>
public sealed class NoDrivingInputs : IDrivingInputs
{
    public static readonly NoDrivingInputs instance = new();

    private NoDrivingInputs()
    {
    }

    public bool driving => false;

    public void beginStep()
    {
    }

    public bool accelerate() => false;

    public bool reverse() => false;

    public bool jump() => false;
}
