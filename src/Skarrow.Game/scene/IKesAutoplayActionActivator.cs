namespace kestrow;

/// <summary>A level sensor that makes a self-driving vehicle jump or reverse by chance.</summary>
public interface IKesAutoplayActionActivator
{
    double jumpChance { get; set; }
    double reverseChance { get; set; }
}
