namespace Skarrow.Platform.Fonts;

/// <summary>A font installed on the system: its file, the face's index inside it (collections hold several) and its family.</summary>
public sealed record SystemFontFile(string Path, int Index, string Family);
