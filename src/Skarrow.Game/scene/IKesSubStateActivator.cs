namespace kestrow;

/// <summary>A level sensor that opens an overlay by class name.</summary>
public interface IKesSubStateActivator
{
    string subStateName { get; set; }
}
