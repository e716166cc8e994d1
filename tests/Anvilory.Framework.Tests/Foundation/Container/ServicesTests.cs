/*
 * Exercises the static Services facade over its shared container: registering singletons by
 * interface, and property getters that remember what they found. Because that state is static,
 * each test resets it in the constructor and again in Dispose.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts.Consent;

namespace Anvilory.Framework.Tests.Foundation.Container;

public sealed class ServicesTests : IDisposable
{
    public ServicesTests() => Services.Reset();

    public interface IFoo
    {
    }

    public sealed class Foo : IFoo
    {
    }

    public sealed class NotFoo : IFoo
    {
    }

    public void Dispose() => Services.Reset();

    [Fact]
    public void CreateServiceSingletonBindsTheInterfaceOnly()
    {
        var foo = new Foo();
        Services.CreateServiceSingleton<IFoo, Foo>(foo);

        Assert.Same(foo, Services.GetService<IFoo>());
        Assert.Null(Services.GetService<Foo>());
        // Registering the same pair again throws, whereas a different class for an interface
        // already bound is accepted, as the remembered getter's test shows.
        Assert.Throws<InvalidOperationException>(() => Services.CreateServiceSingleton<IFoo, Foo>());
    }

    [Fact]
    public void InstanceOfTheWrongClassRegistersNothing()
    {
        IFoo notFoo = new NotFoo();
        Services.CreateServiceSingleton<IFoo, Foo>(notFoo);

        Assert.Null(Services.GetService<IFoo>());
        // The count stays at the three entries present without any registration from this test.
        Assert.Equal(3, Services.Container.Count);
        Assert.Throws<InvalidOperationException>(() => Services.GetRequiredService<IFoo>());
    }

    [Fact]
    public void RememberedGetterAsksUntilFoundThenKeepsTheFirst()
    {
        // A null answer is not remembered, so the getter finds the service registered afterwards.
        Assert.Null(Services.PrivacyManager);

        var first = new Privacy();
        Services.CreateServiceSingleton<IPrivacyManager, Privacy>(first);
        Assert.Same(first, Services.PrivacyManager);

        Services.CreateServiceSingleton<IPrivacyManager, LaterPrivacy>(new LaterPrivacy());
        Assert.IsType<LaterPrivacy>(Services.GetService<IPrivacyManager>());
        // The container now answers with the later class, but the getter keeps its first find.
        Assert.Same(first, Services.PrivacyManager);
    }

    public sealed class Privacy : IPrivacyManager
    {
    }

    public sealed class LaterPrivacy : IPrivacyManager
    {
    }
}
