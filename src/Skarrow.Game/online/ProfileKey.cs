namespace Skarrow.Game;

/// <summary>The name of a server run for the profile lookup: "&lt;level&gt;_&lt;table&gt;_&lt;index&gt;", which "user_get.php" takes as its id.</summary>
public static class ProfileKey
{
    /// <summary>The key of a server run of that level; "0" for none, a made-up opponent (id "0") or a run without an index.</summary>
    public static string of(int level, Recording? recording) =>
        recording == null || recording.id == "0" || recording.index.Length == 0
            ? "0"
            : level + "_" + recording.table + "_" + recording.index;
}
