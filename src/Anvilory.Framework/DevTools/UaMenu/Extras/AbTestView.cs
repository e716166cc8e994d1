using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Widgets;
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.AbTests;
using Anvilory.Framework.Online.AbTests;
using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.DevTools.UaMenu.Extras;

/// <summary>
/// Shows the A/B service's groups, its test-address switch and a reset of the device's binding. The group list is built
/// once, on the first frame the service is ready; every change takes effect after a restart, which a notice tells. Main thread.
/// </summary>
public sealed class AbTestView : WidgetView
{
    public const string ParseFailedMessage = "Failed to parse AB Test manifest.";
    public const string NoManifestMessage = "[ABTest] No A/B manifest has been downloaded; the group cannot be changed.";

    [SerializeField]
    internal TumblerView? testUrlTumbler;

    [SerializeField]
    internal DropdownView? groupsDropdown;

    [SerializeField]
    internal ButtonView? resetButton;

    private TumblerModel? testUrlModel;
    private DropdownModel? groupsModel;
    private ButtonModel? resetModel;
    private bool groupsInitialized;
    private string localManifestETag = string.Empty;
    private bool dontShowTestUrlNotification;
    private bool dontShowGroupNotification;
    private IAbTestService? abTestInstance;
    private AbTestModel? abTestModel;
    private int appliedGroup;

    /// <summary>The service registered for <see cref="IAbTestService"/>, else the A/B service of the run; looked up once.</summary>
    public IAbTestService AbTestInstance => abTestInstance ??= Services.GetService<IAbTestService>() ?? FallbackService();

    internal DropdownModel? GroupsModel => groupsModel;

    internal TumblerModel? TestUrlModel => testUrlModel;

    public override void Init(WidgetModel model)
    {
        abTestModel = model as AbTestModel;

        testUrlModel = new TumblerModel { Label = Labels.UseTestUrl, widgetInstance = testUrlTumbler };
        testUrlModel.Value = AbTestInstance.ShouldUseTestUrl;
        testUrlModel.onChange = OnTestUrlChanged;
        testUrlTumbler?.Init(testUrlModel);

        groupsModel = new DropdownModel
        {
            Label = Labels.AbTestGroup,
            widgetInstance = groupsDropdown,
            Options = new[] { AbTestInstance.GetDefaultGroupName() },
        };
        groupsDropdown?.Init(groupsModel);

        resetModel = new ButtonModel
        {
            Label = Labels.ResetAbTest,
            Button = Labels.Reset,
            onClick = OnResetClicked,
            widgetInstance = resetButton,
        };
        resetButton?.Init(resetModel);
    }

    protected override void OnEnable() => InitializeGroups();

    protected override void Update() => InitializeGroups();

    private void InitializeGroups()
    {
        if (groupsInitialized || groupsModel == null || !AbTestInstance.IsReady)
        {
            return;
        }

        var options = new List<string> { AbTestInstance.GetDefaultGroupName() };
        if (AbTestInstance.RemoteManifestModel?.AbTest?.Data is { } groups)
        {
            options.AddRange(groups.Properties().Select(p => p.Name));
        }

        groupsInitialized = true;
        groupsModel.Options = options.ToArray();
        SelectStoredGroup(options);

        // Only now: showing the stored group above is not the user's choice.
        groupsModel.onIndexChange = OnGroupPicked;
    }

    private void SelectStoredGroup(List<string> options)
    {
        try
        {
            IAbTestServiceData data = AbTestInstance.LoadServiceData();
            if (data.ManifestData == null)
            {
                return;
            }

            IAbTestManifestInfo info = data.GetManifestInfo();
            localManifestETag = info.ETag;
            int index = options.IndexOf(info.AbTestGroupName);
            if (index < 0)
            {
                options.Add(info.AbTestGroupName);
                groupsModel!.Options = options.ToArray();
                index = options.Count - 1;
            }

            groupsModel!.Value = index;
            appliedGroup = index;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Log.Error(ParseFailedMessage);
        }
    }

    private void OnTestUrlChanged(bool state)
    {
        AbTestInstance.ShouldUseTestUrl = state;
        if (!dontShowTestUrlNotification)
        {
            ShowReloadNotice(tick => dontShowTestUrlNotification = tick);
        }
    }

    private void OnGroupPicked(int index)
    {
        IAbTestManifestModel? manifest = AbTestInstance.RemoteManifestModel;
        if (manifest == null)
        {
            Log.Error(NoManifestMessage);
            ShowGroupSilently(appliedGroup);
            return;
        }

        string groupName = groupsModel!.Options![index];
        JObject? groupData = index >= 1 ? manifest.AbTest?.Data?[groupName] as JObject : null;

        // The store is erased before the manifest is written, so the chosen group survives the restart.
        PlayerPrefs.DeleteAll();

        // The service stores a null group as no group values.
        AbTestInstance.SetManifest(manifest, groupName, groupData!, localManifestETag);
        RestoreTestUrlFlag();
        appliedGroup = index;
        abTestModel?.onGroupChanged?.Invoke();
        if (!dontShowGroupNotification)
        {
            ShowReloadNotice(tick => dontShowGroupNotification = tick);
        }
    }

    private void OnResetClicked()
    {
        AbTestInstance.ResetAbTestData();
        RestoreTestUrlFlag();
        abTestModel?.onReset?.Invoke();
        ShowReloadNotice(null);
    }

    // The erase removed the stored flag; the tumbler still shows the user's choice. Saved at once, as the notice
    // asks for a restart.
    private void RestoreTestUrlFlag()
    {
        AbTestInstance.ShouldUseTestUrl = testUrlModel?.Value ?? false;
        PlayerPrefs.Save();
    }

    private void ShowGroupSilently(int index)
    {
        Action<int>? handler = groupsModel!.onIndexChange;
        groupsModel.onIndexChange = null;
        groupsModel.Value = index;
        groupsModel.onIndexChange = handler;
    }

    private static void ShowReloadNotice(Action<bool>? onClosed) => DevContent.Instance.Popup?.Show(Labels.ReloadMessage, onClosed);

    // The run's own service object, for builds whose start-up queue registers none.
#pragma warning disable CS0618
    private static IAbTestService FallbackService() => AbTestService.Instance;
#pragma warning restore CS0618
}
