namespace Anvilory.Framework.Foundation.Contracts;

/// <summary>The Huawei store's services; nothing registers it in this game, and callers tolerate its absence.</summary>
public interface IHuaweiServices : IInitializableService
{
    string GetAdvertisingIdentifier();
}
