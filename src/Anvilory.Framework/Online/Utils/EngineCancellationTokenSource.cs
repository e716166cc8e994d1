namespace Anvilory.Framework.Online.Utils;

/// <summary>A cancellation source of the framework's own type; it adds nothing to the standard one.</summary>
public class EngineCancellationTokenSource : CancellationTokenSource
{
}
