namespace Skarrow.Game;

/// <summary>One local notification: its id (the slot), channel, texts, icon and the delay until it is due.</summary>
public sealed record ScheduledNotification(int id, string channel, string title, string subtitle, string body,
    string smallIcon, double delaySeconds, int argbColour);
