namespace Anvilory.Framework.Foundation.State;

/// <summary>A listener of one exact data-state path, in a named group; told the old and the new value on every set.</summary>
public sealed class StateListener
{
    public StateListener(Action<object?, object?> updateCallback, string groupName, string listenValue)
    {
        ArgumentNullException.ThrowIfNull(updateCallback);
        UpdateCallback = updateCallback;
        GroupName = groupName ?? throw new ArgumentNullException(nameof(groupName));
        ListenValue = listenValue ?? throw new ArgumentNullException(nameof(listenValue));
    }

    public Action<object?, object?> UpdateCallback { get; }

    public string GroupName { get; }

    /// <summary>The whole dotted path listened to.</summary>
    public string ListenValue { get; }
}
