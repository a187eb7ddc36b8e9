namespace Skarrow.Assets.text;

/// <summary>The build number resource, shown in the options and written into support mails.</summary>
public static class BuildNumber
{
    public const string FILE = "buildNumber";
    public const int VALUE = 1;

    public static string text() => VALUE.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n";
}
