namespace Anvilory.Framework.Analytics.Firebase;

/// <summary>One feature module of the analytics and crash SDK wrapper; modules of higher priority start first.</summary>
public interface IFirebaseModule
{
    int InitializationPriority { get; }

    /// <summary>Starts the module; called on the main thread.</summary>
    Task Initialize(QoFirebaseSettings? settings);
}
