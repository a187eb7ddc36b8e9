/*
 * Names three data formats as compile-time strings, usable as case labels.
 */
namespace vuz;

public static class URLLoaderDataFormat
{
    public const string TEXT = "text";
    public const string BINARY = "binary";
    public const string VARIABLES = "variables";
}
