namespace Brickfall.Game.Popups.Cloud;

/// <summary>
/// The sign-in panel of the games service: the player's name and the panel's two sign-in buttons, of which this
/// platform uses the first. The answer goes back to the service once: the name, or null when the player cancels
/// (or the panel goes away unanswered).
/// </summary>
public sealed class Login : Component
{
    /// <summary>The two sign-in buttons, set by the builder.</summary>
    public GameObject? _androidSignInObj, _iosSignInObj;

    /// <summary>The name entry, set by the builder.</summary>
    public InputField? nameField;

    private Action<string?>? answer;

    /// <summary>Whether the service has had its answer.</summary>
    public bool Answered => answer is null;

    protected override void Start()
    {
        if (_iosSignInObj.IsAlive()) _iosSignInObj!.SetActive(false);
    }

    /// <summary>Shows the suggested name and waits for the player.</summary>
    public void Ask(string suggestedName, Action<string?> reply)
    {
        answer = reply;
        nameField?.SetTextWithoutNotify(suggestedName);
    }

    /// <summary>Sign in with the name in the field (an empty field signs in nobody and keeps the panel open).</summary>
    public bool OnClickSignIn()
    {
        var name = Engine.Platform.GamesService.PlayerNames.Clean(nameField?.Text);
        if (name is null) return false;
        Reply(name);
        return true;
    }

    /// <summary>The player does not sign in.</summary>
    public void OnClickCancel() => Reply(null);

    protected override void OnDestroy() => Reply(null);

    private void Reply(string? name)
    {
        var reply = answer;
        answer = null;
        reply?.Invoke(name);
    }
}
