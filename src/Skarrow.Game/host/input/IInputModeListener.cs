namespace controllers;

/// <summary>What the keyboard mode asks of the screens and tells them when it changes.</summary>
public interface IInputModeListener
{
    /// <summary>The race screen is the current state (its fire key drives instead of pressing a button).</summary>
    bool raceIsCurrent { get; }

    /// <summary>The mode changed between keys and touch (the race re-lays its on-screen controls).</summary>
    void modeChanged();
}
