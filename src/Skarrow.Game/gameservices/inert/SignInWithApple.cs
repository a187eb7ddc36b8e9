using System;
using System.Text.Json;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>What another platform's sign-in reported: its four fields, "" where one was missing.</summary>
public sealed record AppleLogin(string userId, string displayName, string idToken, string error);

/// <summary>
/// The sign-in of another platform, carried for it and inert here: not available, its calls do nothing,
/// and its answers (when a platform sends them) reach the callbacks stored for them.
/// </summary>
public sealed class SignInWithApple
{
    private Action<AppleLogin>? _onLogin;
    private Action<bool>? _onCredentials;

    public bool available => false;

    public void Login() { }

    public void GetCredentials() { }

    public void setOnLoginEvent(Action<AppleLogin>? callback) => _onLogin = callback;

    public void setOnCredentialsEvent(Action<bool>? callback) => _onCredentials = callback;

    /// <summary>The sign-in's answer as JSON text; text that does not read counts as the error "bad result".</summary>
    public void OnLogin(string? json)
    {
        AppleLogin login;
        try
        {
            using JsonDocument document = JsonDocument.Parse(json ?? "");
            JsonElement root = document.RootElement;
            string field(string name) =>
                root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String
                    ? value.GetString() ?? "" : "";
            login = new AppleLogin(field("userId"), field("displayName"), field("idToken"), field("error"));
        }
        catch (JsonException e)
        {
            Log.Warning("SignInWithApple: " + e.Message);
            login = new AppleLogin("", "", "", "bad result");
        }
        _onLogin?.Invoke(login);
    }

    /// <summary>The credential check's answer: "1" is authorised.</summary>
    public void OnCredentials(string? text) => _onCredentials?.Invoke(text == "1");
}
