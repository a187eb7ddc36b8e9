using System;

namespace vuz;

/// <summary>Values fixed when the game was built: its version and its build number.</summary>
public static class Compiler
{
    /// <summary>
    /// Reads a text resource of the game by name, or gives null when it is missing: the asset loader's
    /// text lookup, which the game's services installer sets (the loader sits above this); tests swap it.
    /// </summary>
    public static Func<string, string?> textResource = NotInstalled;

    /// <summary>What <see cref="textResource"/> is before the install: a build number read then would stick as "1".</summary>
    internal static string? NotInstalled(string name) => throw new ServicesNotInstalledException("Compiler.textResource");

    private static string? _build;

    /// <summary>"version" and "build" give the build values; any other name gives null.</summary>
    public static string? getDefine(string name) => name switch
    {
        "version" => AppVersion.text,
        "build" => _build ??= buildNumberFrom(textResource("buildNumber")),
        _ => null,
    };

    /// <summary>The build number held by the "buildNumber" resource; "1" when there is none.</summary>
    internal static string buildNumberFrom(string? resource) => resource == null ? "1" : resource.Trim();

    /// <summary>Forgets the cached build number (tests).</summary>
    internal static void resetBuildNumber() => _build = null;
}
