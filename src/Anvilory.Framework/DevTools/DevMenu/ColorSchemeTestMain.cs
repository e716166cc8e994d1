using System.Diagnostics.CodeAnalysis;
using Anvilory.Framework.DevTools.DevMenu.Content;

namespace Anvilory.Framework.DevTools.DevMenu;

/// <summary>A test entry: on start, builds the developer menu with a colour-scheme editor.</summary>
[SuppressMessage("Design", "CA1001", Justification = "A component's life ends in OnDestroy, which disposes the canvas.")]
public sealed class ColorSchemeTestMain : Behaviour
{
    private TestCanvas? content;

    protected override void Start()
    {
        content = new TestCanvas();
        DevMenuManager.Initialize(content);
    }

    protected override void OnDestroy() => content?.Dispose();
}
