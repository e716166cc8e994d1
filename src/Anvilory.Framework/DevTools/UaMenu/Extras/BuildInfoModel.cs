using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.DevTools.UaMenu.Extras;

/// <summary>The running build's version, build number and source branch; read when asked. Not saved.</summary>
public sealed class BuildInfoModel : WidgetModel
{
    public BuildInfoModel()
        : base(savedByDefault: false)
    {
    }

    public string Version => Application.Version;

    /// <summary>"" when the build information has no build number.</summary>
    public string Build => BuildInfo.GetInfoByKey(BuildInfo.BuildNumberKey);

    /// <summary>"" when the build information has no branch.</summary>
    public string Branch => BuildInfo.GetInfoByKey(BuildInfo.BranchKey);
}
