/*
 * Names the request methods as constants; a new URLRequest starts with GET.
 */
namespace vuz;

public static class URLRequestMethod
{
    public const string GET = "GET";
    public const string POST = "POST";
}
