using kestrow;

namespace Skarrow.Game;

/// <summary>
/// One opponent of a race: another player's run from the server, a made-up self-driving opponent, or
/// a live-event participant. An empty <see cref="recording"/> is raced by a self-driving opponent that
/// paces itself to <see cref="time"/>. Created empty and filled by its maker.
/// </summary>
public sealed class Recording : IKesOpponentRecording
{
    /// <summary>The uploader's player id; "0" for a made-up opponent or a live-event participant.</summary>
    public string id { get; set; } = "0";

    /// <summary>The server's table of the run, or a made-up opponent's difficulty class 0..4.</summary>
    public int table { get; set; }

    /// <summary>The run's index within its table, or the participant's index in the event.</summary>
    public string index { get; set; } = "1";

    public string username { get; set; } = "";
    public int avatar { get; set; }
    public int vehicle { get; set; } = KesRegistry.VEHICLE_TYPE_FIRST;
    public string country { get; set; } = "zz";

    /// <summary>XP level plus its fraction.</summary>
    public double xp { get; set; }

    public string language { get; set; } = "en";
    public int paintJob { get; set; } = 1;

    /// <summary>The finish time in ms, or a made-up opponent's target time.</summary>
    public int time { get; set; }

    /// <summary>Powerup numbers joined by "-".</summary>
    public string powerups { get; set; } = "";

    /// <summary>The codec text of the recorded run; "" for a self-driving opponent.</summary>
    public string recording { get; set; } = "";
}
