namespace Skarrow.Game;

/// <summary>
/// One finished run as the uploads and the leaderboard take it. <see cref="recording"/> is the codec
/// text; <see cref="level"/> is the saved level number (0 in a live event, whose level the event knows).
/// </summary>
public sealed record RunUpload(int level, int vehicle, int paintJob, int time, int levelCrc32, int vehicleCrc32,
    string powerups, string recording);
