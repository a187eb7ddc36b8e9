namespace vuz;

/// <summary>What the system's environment values ask of the game's configuration: a setting by name ("" when unset).</summary>
public interface ISettings
{
    string setting(string name);

    /// <summary>No configuration: every setting is unset.</summary>
    public static readonly ISettings None = new NoSettings();

    private sealed class NoSettings : ISettings
    {
        public string setting(string name) => "";
    }
}
