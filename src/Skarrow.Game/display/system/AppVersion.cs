using System.Reflection;

namespace vuz;

/// <summary>The application's version text, taken from the game assembly ("1.0.0").</summary>
public static class AppVersion
{
    public static readonly string text = read();

    private static string read()
    {
        Assembly game = typeof(AppVersion).Assembly;
        string? version = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(version))
            version = game.GetName().Version?.ToString(3) ?? "1.0.0";
        // The build may append "+<source revision>"; the game shows the plain version.
        int plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
