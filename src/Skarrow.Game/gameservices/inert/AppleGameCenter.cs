using System;

namespace Skarrow.Game;

/// <summary>Another platform's game center, carried for it and inert here: never authenticated, its calls do nothing.</summary>
public sealed class AppleGameCenter
{
    public Action<bool>? onAuthenticated;

    public bool isAuthenticated => false;

    public void authenticate() { }

    public void reportAchievement(string id, double percent) { }

    public void showAchievements() { }

    /// <summary>The platform's answer: "authSuccess" is a sign-in.</summary>
    public void OnResult(string? result) => onAuthenticated?.Invoke(result == "authSuccess");
}
