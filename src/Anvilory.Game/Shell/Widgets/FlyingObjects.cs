using Anvilory.Framework.UiKit.Tweens;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.State;

namespace Anvilory.Game.Shell.Widgets;

/// <summary>
/// Creates the flying damage texts and result stars under the game's GUI root and flies them with tweens of scaled time.
/// Main thread.
/// </summary>
public static class FlyingObjects
{
    public const float FlySeconds = 1f;
    public const float ParabolaHeight = 200f;
    public const float ParabolaEndScale = 0.5f;

    /// <summary>A copy of the text-label template at <paramref name="templatePath"/> showing <paramref name="text"/>.</summary>
    /// <exception cref="InvalidOperationException">No template with a text label exists at the path.</exception>
    public static GameObject CreateText(string text, string templatePath)
    {
        GameObject flying = Create(templatePath);
        Text label = flying.GetComponent<Text>()
            ?? throw new InvalidOperationException($"The template {templatePath} has no text label.");
        label.Value = text;
        return flying;
    }

    public static GameObject CreateText(string text) => CreateText(text, Paths.FlyingObjects.Text);

    public static GameObject CreatePositiveText(string text) => CreateText(text, Paths.FlyingObjects.PositiveText);

    public static GameObject CreateNegativeText(string text) => CreateText(text, Paths.FlyingObjects.NegativeText);

    public static GameObject CreateStar() => Create(Paths.FlyingObjects.Star);

    /// <summary>Puts the object at the source (world) and moves it to the target in one second.</summary>
    public static Tween FlyStraight(GameObject flyingObject, Vector3 sourcePosition, Vector3 targetPosition)
    {
        ArgumentNullException.ThrowIfNull(flyingObject);
        flyingObject.Transform.Position = sourcePosition;
        return flyingObject.Transform.DOMove(targetPosition, FlySeconds);
    }

    /// <summary>
    /// Puts the object at the source (world), then rises and falls back while shrinking to half; one with a canvas group
    /// also fades out over the second half.
    /// </summary>
    public static Tween FlyParabolic(GameObject flyingObject, Vector3 sourcePosition)
    {
        ArgumentNullException.ThrowIfNull(flyingObject);
        Transform transform = flyingObject.Transform;
        transform.Position = sourcePosition;
        float startY = transform.LocalPosition.Y;
        float half = FlySeconds / 2f;

        Sequence sequence = Tweening.Sequence()
            .Append(transform.DOLocalMoveY(startY + ParabolaHeight, half).SetEase(Ease.OutSine))
            .Append(transform.DOLocalMoveY(startY, half).SetEase(Ease.InSine))
            .Insert(0f, transform.DOScale(ParabolaEndScale, FlySeconds).SetEase(Ease.Linear));
        if (flyingObject.TryGetComponent(out CanvasGroup group))
        {
            sequence.Insert(half, group.DOFade(0f, half));
        }

        return sequence;
    }

    private static GameObject Create(string templatePath)
    {
        GameObject template = Resources.Load<GameObject>(templatePath)
            ?? throw new InvalidOperationException($"No template at {templatePath}.");
        return EngineObject.Instantiate(template, GameManagerLink.GuiRoot);
    }
}
