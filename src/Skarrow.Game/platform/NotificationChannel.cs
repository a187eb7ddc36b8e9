namespace Skarrow.Game;

/// <summary>A notification channel as the game registers it.</summary>
public sealed record NotificationChannel(string id, string name, string description, bool highImportance,
    bool lights, int[] vibrationPatternMs);
