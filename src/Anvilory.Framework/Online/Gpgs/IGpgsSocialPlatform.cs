using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Online.Gpgs.Social;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>The Play Games social platform with the framework's extensions.</summary>
public interface IGpgsSocialPlatform : ISocialPlatform, ISocialGpgs
{
}

/// <summary>The Play Games local user with the framework's extensions.</summary>
public interface IGpgsLocalUser : ILocalUser, ILocalUserGpgs
{
}
