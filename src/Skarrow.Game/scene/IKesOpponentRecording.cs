namespace kestrow;

/// <summary>One opponent slot of the coming race, as the opponent lobby keeps it: who it is and its recorded run.</summary>
public interface IKesOpponentRecording
{
    string id { get; }
    string username { get; }
    string country { get; }
    string language { get; }
    string powerups { get; }

    /// <summary>The recorded run as codec text; "" for an opponent that drives itself.</summary>
    string recording { get; }

    int avatar { get; }

    /// <summary>The skill level 0 to 4 of an opponent that drives itself.</summary>
    int table => 0;

    /// <summary>The vehicle number 1 to 16 of an opponent that drives itself.</summary>
    int vehicle => 16;

    /// <summary>The paint job of an opponent that drives itself.</summary>
    int paintJob => 1;

    /// <summary>The finishing time in ms an opponent that drives itself aims for.</summary>
    int time => 0;
}
