namespace Anvilory.Engine.Objects;

/// <summary>
/// After-load hooks. <see cref="OnAfterDeserialize"/> runs on the main thread on every copy made by Instantiate
/// (before its Awake) and on every data asset after its JSON is read, also on nested stored objects.
/// </summary>
public interface ISerializationCallbackReceiver
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
