namespace kestrow;

/// <summary>A screen whose scene buttons may name its handlers.</summary>
public interface IKesButtonHandlers
{
    KesButtonHandlers buttonHandlers { get; }
}
