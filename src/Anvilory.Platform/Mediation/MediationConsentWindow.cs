namespace Anvilory.Platform.Mediation;

/// <summary>
/// The consent platform's window: the player accepts or rejects the listed partners. Its answer becomes the
/// additional-consent status of every vendor that has no scripted status. Main thread.
/// </summary>
public sealed class MediationConsentWindow : Behaviour
{
    public const string Title = "Your privacy";
    public const string Message = "We and our partners use data to show personalised ads and to measure them. You can change your choice later in the settings.";

    private Action<MediationCmpError?>? onCompleted;
    private bool isAnswered;

    /// <summary>Answers as the player's buttons do, or with a window error; only the first answer counts.</summary>
    public void Answer(MediationConsentAnswer answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (isAnswered)
        {
            return;
        }

        isAnswered = true;
        if (answer.Error is null)
        {
            MediationSdk.RecordConsentAnswer(answer.Accepted);
        }

        EngineObject.Destroy(GameObject);
        onCompleted?.Invoke(answer.Error);
    }

    internal static MediationConsentWindow Open(Action<MediationCmpError?> onCompleted)
    {
        GameObject root = UiBuilder.OverlayCanvas("MediationConsentWindow", MediationUi.SortingOrder).GameObject;
        GameObject dim = UiBuilder.Stretch(UiBuilder.Node(root.Transform, "Dim")).GameObject;
        UiBuilder.AddImage(dim, (Sprite?)null, new Color(0f, 0f, 0f, 0.6f));
        GameObject panel = UiBuilder.Node(dim.Transform, "Panel", Vector2.Zero, new Vector2(900f, 820f)).GameObject;
        UiBuilder.AddImage(panel, "UI/panel", Color.White);

        MediationConsentWindow window = root.AddComponent<MediationConsentWindow>();
        window.onCompleted = onCompleted;
        UiBuilder.Label(panel.Transform, "Title", Title, 64, new Vector2(0f, 300f), new Vector2(820f, 110f), MediationUi.Navy, bold: true);
        UiBuilder.Label(panel.Transform, "Message", Message, 40, new Vector2(0f, 60f), new Vector2(820f, 340f), MediationUi.Navy);
        MediationUi.TextButton(panel, "Accept", "Accept", new Vector2(-200f, -290f), new Vector2(360f, 140f), MediationUi.Primary, () => window.Answer(new MediationConsentAnswer(true)));
        MediationUi.TextButton(panel, "Reject", "Reject", new Vector2(200f, -290f), new Vector2(360f, 140f), MediationUi.Secondary, () => window.Answer(new MediationConsentAnswer(false)));
        return window;
    }
}
