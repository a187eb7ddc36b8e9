/*
 * Names two anti-aliasing modes as compile-time strings, compared by text.
 */
namespace vuz;

/// <summary>Carried only.</summary>
public static class AntiAliasType
{
    public const string NORMAL = "normal";
    public const string ADVANCED = "advanced";
}
