namespace vuz;

/// <summary>Values fixed when the game was built: its version and its build number.</summary>
public static class Compiler
{
    /// <summary>What <see cref="resources"/> is before the install: a build number read then would stick as "1".</summary>
    internal static readonly ITextResources NotInstalled =
        new TextLookup(static _ => throw new ServicesNotInstalledException("Compiler.resources"));

    /// <summary>
    /// Reads a text resource of the game by name, or gives null when it is missing: the installed game
    /// context's resources (the asset loader's text lookup, which sits above this), which the context
    /// puts here; a test hands in its own there.
    /// </summary>
    public static ITextResources resources { get; internal set; } = NotInstalled;

    private static string? _build;

    /// <summary>"version" and "build" give the build values; any other name gives null.</summary>
    public static string? getDefine(string name) => name switch
    {
        "version" => AppVersion.text,
        "build" => _build ??= buildNumberFrom(resources.text("buildNumber")),
        _ => null,
    };

    /// <summary>The build number held by the "buildNumber" resource; "1" when there is none.</summary>
    internal static string buildNumberFrom(string? resource) => resource == null ? "1" : resource.Trim();

    /// <summary>Forgets the cached build number (tests).</summary>
    internal static void resetBuildNumber() => _build = null;
}
