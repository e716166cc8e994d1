/*
 * Copies the version, build number and branch into three text fields once, at Init, so a later
 * change to the model's values does not appear by itself.
 */
using Anvilory.Framework.DevTools.UaMenu.Widgets;

namespace Anvilory.Framework.DevTools.UaMenu.Extras;

/// <summary>Shows a <see cref="BuildInfoModel"/> as three lines of text.</summary>
public sealed class BuildInfoView : WidgetView
{
    [SerializeField]
    internal Text? versionText;

    [SerializeField]
    internal Text? buildText;

    [SerializeField]
    internal Text? branchText;

    public override void Init(WidgetModel model)
    {
        if (model is not BuildInfoModel info)
        {
            return;
        }

        SetText(versionText, "Version = " + info.Version);
        SetText(buildText, "Build = " + info.Build);
        SetText(branchText, "Branch = " + info.Branch);
    }

    private static void SetText(Text? text, string value)
    {
        // A text left unassigned is skipped, and the other lines still appear.
        if (text != null)
        {
            text.Value = value;
        }
    }
}
