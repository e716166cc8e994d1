namespace Anvilory.Framework.UiKit.Screens.Contracts;

/// <summary>A component that throws copies of a coin or star out of a point and pulls them into its target (scaled time).</summary>
public interface IFlightAnimation
{
    /// <summary>Runs one flight from the world position of <paramref name="startTransform"/>; <paramref name="onFinished"/> runs once at its end.</summary>
    void ProcessCoinsAnimation(Transform startTransform, Action? onFinished);
}
