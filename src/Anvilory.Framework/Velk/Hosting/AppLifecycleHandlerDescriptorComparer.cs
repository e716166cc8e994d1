namespace Anvilory.Framework.Velk.Hosting;

/// <summary>Higher layer first; within a layer, lower order first.</summary>
public sealed class AppLifecycleHandlerDescriptorComparer : IComparer<IAppLifecycleHandlerDescriptor>
{
    public static readonly AppLifecycleHandlerDescriptorComparer Instance = new();

    public int Compare(IAppLifecycleHandlerDescriptor? x, IAppLifecycleHandlerDescriptor? y)
    {
        if (ReferenceEquals(x, y))
        {
            return 0;
        }

        if (x is null)
        {
            return 1;
        }

        if (y is null)
        {
            return -1;
        }

        int byLayer = ((int)y.Layer).CompareTo((int)x.Layer);
        return byLayer != 0 ? byLayer : x.Order.CompareTo(y.Order);
    }
}
