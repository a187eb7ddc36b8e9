namespace Skarrow.Game;

/// <summary>One finisher in the race's standings.</summary>
/// <param name="name">The shown name; a part between "[" and "]" is highlighted.</param>
/// <param name="language">The language code of that player, which picks the font of the name.</param>
/// <param name="time">Ms; the standings are sorted by it.</param>
/// <param name="localPlayer">The player at this device.</param>
public sealed record AiStanding(string name, string language, int time, bool localPlayer);
