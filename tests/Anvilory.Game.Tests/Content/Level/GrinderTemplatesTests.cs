using Anvilory.Game.Content.Level;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Grinder;

namespace Anvilory.Game.Tests.Content.Level;

/// <summary>The grinder wheels as built: nothing of a wheel's object stands out past its rim.</summary>
public sealed class GrinderTemplatesTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    // A part beside the wheel shows at the screen's edge, cut off from the wheel the player drags.
    [Theory]
    [InlineData(GrinderType.Square)]
    [InlineData(GrinderType.Circle)]
    [InlineData(GrinderType.Triangle)]
    public void EveryVisiblePartLiesWithinTheWheelsRim(GrinderType type)
    {
        GameObject grinder = EngineObject.Instantiate(Resources.Load<GameObject>(Paths.Grinder.GetPath(type))!);
        Transform meshRoot = grinder.GetComponent<GrinderMotion>()!.MeshRoot!;
        Vector3 centre = meshRoot.GameObject.GetComponentsInChildren<MeshRenderer>().Single(r => r.GameObject.Name == "Rim").Bounds.Center;
        float reach = GrinderTemplates.GetRadius(type) * 1.15f;
        foreach (MeshRenderer part in meshRoot.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            Vector3 min = part.Bounds.Min - centre, max = part.Bounds.Max - centre;
            bool within = min.X >= -reach && max.X <= reach && min.Y >= -reach && max.Y <= reach;
            Assert.True(within, $"{type}'s {part.GameObject.Name} spans {min} to {max} about the wheel's centre, past its rim {reach}");
        }
    }
}
