/*
 * Carries one player's profile as text, numbers included; id must be supplied, while every other
 * field has a starting value, such as 0 races played, xp 1 and country zz.
 */
namespace Skarrow.GameServer;

/// <summary>A player as the last upload described them.</summary>
public sealed record PlayerProfile
{
    public required string id { get; init; }
    public string name { get; init; } = "";
    public string played { get; init; } = "0";
    public string won { get; init; } = "0";
    public string eventsPlayed { get; init; } = "0";
    public string eventsWon { get; init; } = "0";
    public string xp { get; init; } = "1";
    public string streak { get; init; } = "0";
    public string bestStreak { get; init; } = "0";
    public string country { get; init; } = "zz";
    public string language { get; init; } = "en";
    public string device { get; init; } = "desktop";
}
