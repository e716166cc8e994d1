namespace Anvilory.Framework.Online.Utils;

/// <summary>The store used inside the editor; behaves as <see cref="AndroidPlayerPrefsStorage"/>.</summary>
public sealed class EditorStorage : AndroidPlayerPrefsStorage
{
}
