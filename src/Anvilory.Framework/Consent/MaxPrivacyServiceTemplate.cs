namespace Anvilory.Framework.Consent;

/// <summary>The consent service's scene-object template, which the start-up configuration names by resource path.</summary>
public static class MaxPrivacyServiceTemplate
{
    public const string Path = "Framework/Consent/MaxPrivacyService";

    /// <summary>Registers the template (registrations survive engine resets).</summary>
    public static void Register()
    {
        Resources.RegisterTemplate(Path, () =>
        {
            var gameObject = new GameObject(nameof(MaxPrivacyService));
            gameObject.AddComponent<MaxPrivacyService>();
            return gameObject;
        });
    }
}
