namespace vuz;

/// <summary>Song tags of a sound. Nothing reads tags from the game's files, so every field stays null.</summary>
public class ID3Info
{
    public string? songName;
    public string? artist;
    public string? album;
    public string? year;
    public string? comment;
    public string? genre;
    public string? track;
}
