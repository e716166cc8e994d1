using Anvilory.Framework.Foundation.Contracts.Initialization;

namespace Anvilory.Framework.Foundation.Contracts.Online;

/// <summary>The Huawei store's services; nothing registers it in this game, and callers tolerate its absence.</summary>
public interface IHuaweiServices : IInitializableService
{
    string GetAdvertisingIdentifier();
}
