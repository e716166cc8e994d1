namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>A Play Games player profile as the Java side reports it.</summary>
public struct NativeUserProfile
{
    public string id;
    public string name;
    public string displayName;
    public string title;
    public string iconImageUri;
    public string hiResImageUri;

    public override readonly string ToString() =>
        $"[NativeUserProfile] id={id}, name={name}, displayName={displayName}, title={title}, iconImageUri={iconImageUri}, hiResImageUri={hiResImageUri}.";
}
