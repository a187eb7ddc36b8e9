namespace gamekit;

/// <summary>A colouring of part of a text: letter colour, bold, italic and border colour over a range of characters.</summary>
public sealed class GkTextFormat
{
    public GkTextFormat(int fontColor = 0xFFFFFF, bool bold = false, bool italic = false, int borderColor = 0)
    {
        this.fontColor = fontColor & 0xFFFFFF;
        this.bold = bold;
        this.italic = italic;
        this.borderColor = borderColor & 0xFFFFFF;
    }

    public int fontColor { get; }
    public bool bold { get; }
    public bool italic { get; }
    public int borderColor { get; }

    /// <summary>First character of the range (counted in code points), and the one after its last.</summary>
    public int start { get; internal set; }
    public int end { get; internal set; }
}
