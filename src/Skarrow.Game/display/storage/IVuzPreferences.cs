namespace vuz;

/// <summary>
/// The preferences file in which an earlier build of the game kept its save (one entry per store
/// name). Only the phone build has one; on the desktop <see cref="NoVuzPreferences"/> stands in.
/// </summary>
public interface IVuzPreferences
{
    /// <summary>The entry stored under <paramref name="key"/>, or "" when there is none.</summary>
    string getString(string key);

    /// <summary>Removes the entry and commits the change.</summary>
    void remove(string key);
}

/// <summary>The desktop has never had an earlier build, so there is nothing to migrate.</summary>
public sealed class NoVuzPreferences : IVuzPreferences
{
    public static readonly NoVuzPreferences instance = new();

    public string getString(string key) => "";

    public void remove(string key)
    {
    }
}
