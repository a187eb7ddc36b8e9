using vuz;

namespace kestrow;

/// <summary>The game's configuration as the system's environment values read it: the settings once they are loaded.</summary>
public sealed class KesConfiguredSettings : ISettings
{
    public string setting(string name) => KesSettings.get(name);
}
