using System;

namespace vuz;

/// <summary>Build-time environment values.</summary>
public static class Sys
{
    /// <summary>The name of the setting that holds the social-network application id.</summary>
    public const string FacebookAppIdSetting = "facebookAppId";

    /// <summary>
    /// Reads a setting of the game's configuration ("" when unset). The host points it at the
    /// settings once they are loaded.
    /// </summary>
    public static Func<string, string> setting = _ => "";

    /// <summary>
    /// For "ENV_FACEBOOK_APP_ID" the configured social-network application id (null when none is
    /// configured); null for any other name.
    /// </summary>
    public static string? getEnv(string name)
    {
        if (name != "ENV_FACEBOOK_APP_ID")
            return null;
        string id = setting(FacebookAppIdSetting);
        return id.Length == 0 ? null : id;
    }
}
