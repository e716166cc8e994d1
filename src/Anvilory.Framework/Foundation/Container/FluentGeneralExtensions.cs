namespace Anvilory.Framework.Foundation.Container;

/// <summary>Finishing steps of a builder: set the lifetime, then apply.</summary>
public static class FluentGeneralExtensions
{
    public static void AsSingleton<TFluent>(this IFluentGeneral<TFluent> builder) => Finish(builder, ServiceLifetime.Singleton);

    public static void AsScoped<TFluent>(this IFluentGeneral<TFluent> builder) => Finish(builder, ServiceLifetime.Scoped);

    public static void AsTransient<TFluent>(this IFluentGeneral<TFluent> builder) => Finish(builder, ServiceLifetime.Transient);

    private static void Finish<TFluent>(IFluentGeneral<TFluent> builder, ServiceLifetime lifetime)
    {
        builder.SetLifetime(lifetime);
        builder.Apply();
    }
}
