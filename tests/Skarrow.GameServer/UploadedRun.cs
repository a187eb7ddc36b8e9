namespace Skarrow.GameServer;

/// <summary>One uploaded race: who drove it, where, with what, and the recorded run as its codec text.</summary>
public sealed record UploadedRun
{
    public required string playerId { get; init; }
    public required int level { get; init; }
    /// <summary>The run's table: how fast it is against the others of its level (0 slowest .. 4 fastest).</summary>
    public required int table { get; init; }
    public required string index { get; init; }
    public required int vehicle { get; init; }
    public required int paintJob { get; init; }
    public required int time { get; init; }
    public required int levelCheck { get; init; }
    public required int vehicleCheck { get; init; }
    public required string powerups { get; init; }
    public required string recording { get; init; }

    /// <summary>The name as it arrived (still percent-encoded).</summary>
    public required string username { get; init; }
    public required string avatar { get; init; }
    public required string country { get; init; }
    public required string language { get; init; }
    public required string xp { get; init; }
}
