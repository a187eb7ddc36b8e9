using kestrow;

namespace Skarrow.Desktop;

/// <summary>A <c>--ghost</c> run as an opponent entry: named after its file, with no powerups of its own.</summary>
public sealed record GhostOpponent(string username, string recording) : IKesOpponentRecording
{
    public string id => "";
    public string country => "";
    public string language => "en";
    public string powerups => "";
    public int avatar => 1;
}
