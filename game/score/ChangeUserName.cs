using System.Collections;
using Engine;
using Game.Online;
using Ranking.Rules;
using Varnholt.Core;

namespace Game.Score;

/// <summary>
/// The user name field: shows the stored name, and sends a finished edit to the service as the name rules it shares
/// with the service leave it (trimmed, composed). A name the rules or the service refuse puts the stored name back and
/// says so.
/// </summary>
public class ChangeUserName : Gear<SceneScore>
{
    public const string NOTICE_REFUSED = "That name cannot be used.";
    public const string NOTICE_FAILED = "The name could not be changed.";

    public void Init()
    {
        var field = Domain.InputFieldUserName;
        field.Text = StoredName();
        field.OnEndEdit.AddListener(text => OnEndEdit(text));
    }

    public void OnEndEdit(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Restore(null);
            return;
        }
        if (PlayerName.Accept(name) is not { } accepted)
        {
            Restore(NOTICE_REFUSED);
            return;
        }
        Domain.InputFieldUserName.Text = accepted;
        Domain.TextUserNameNotice.Value = "";
        V.StartCoroutine(() => Upload(accepted));
    }

    /// <summary>Runs on the hub, so the rename completes when the player leaves the screen at once.</summary>
    public IEnumerator Upload(string name) =>
        VriskCall.Rename(name, reply =>
        {
            if (reply is null)
                Restore(NOTICE_FAILED);
        });

    static string StoredName() => VriskUser.TryGetName(out var name) ? name : "";

    // The screen may be gone by the time a reply comes.
    void Restore(string? notice)
    {
        if (Domain.InputFieldUserName is { IsDestroyed: false } field)
            field.Text = StoredName();
        if (Domain.TextUserNameNotice is { IsDestroyed: false } text)
            text.Value = notice ?? "";
    }
}
