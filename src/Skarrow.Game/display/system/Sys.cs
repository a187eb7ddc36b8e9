namespace vuz;

/// <summary>Build-time environment values.</summary>
public static class Sys
{
    /// <summary>The name of the setting that holds the social-network application id.</summary>
    public const string FacebookAppIdSetting = "facebookAppId";

    /// <summary>
    /// The game's configuration: the installed game context's answer, which the context puts here
    /// (start-up joins the loaded settings); without it every setting is unset.
    /// </summary>
    public static ISettings settings { get; internal set; } = ISettings.None;

    /// <summary>
    /// For "ENV_FACEBOOK_APP_ID" the configured social-network application id (null when none is
    /// configured); null for any other name.
    /// </summary>
    public static string? getEnv(string name)
    {
        if (name != "ENV_FACEBOOK_APP_ID")
            return null;
        string id = settings.setting(FacebookAppIdSetting);
        return id.Length == 0 ? null : id;
    }
}
