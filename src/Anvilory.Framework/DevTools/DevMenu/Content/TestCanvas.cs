namespace Anvilory.Framework.DevTools.DevMenu.Content;

/// <summary>The content of the colour-scheme test entry: the transparency slider and one colour-scheme editor.</summary>
public sealed class TestCanvas : BaseDevContent
{
    public TestCanvas() => AddColorSchemeWidget();
}
