using System.Collections;

namespace Anvilory.Game.Shell.Helpers;

/// <summary>Component of the loading scene: loads the main scene 0.2 seconds (scaled) after it starts.</summary>
public sealed class Loading : Behaviour
{
    public const string MainSceneName = "MainScene";
    public const float DelaySeconds = 0.2f;

    protected override void Start() => StartRoutine(LoadMainScene());

    private static IEnumerator LoadMainScene()
    {
        yield return new WaitForSeconds(DelaySeconds);
        SceneManager.LoadScene(MainSceneName);
    }
}
