namespace Skarrow.Game;

/// <summary>The race a coin counts into: the race screen, which stops counting once its results show.</summary>
public interface ICashRace
{
    void addCash(double value);
}
