using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>The static calls the saved-games wrapper makes on its Java class.</summary>
public interface ISavedGamesJavaClass
{
    void CallStatic(string methodName, params object?[] args);
}

/// <summary>The plug-in's saved-games class, reached through a class handle made on first use. Any thread.</summary>
public sealed class SavedGamesJavaClass : ISavedGamesJavaClass
{
    public const string ClassName = "com.qokit.QoSocialGPGS.QoSavedGamesGPGS";

    private AndroidJavaClass? handle;

    public void CallStatic(string methodName, params object?[] args) =>
        ThreadDispatcher.CheckThreadAttach(() => (handle ??= new AndroidJavaClass(ClassName)).CallStatic(methodName, args));
}

/// <summary>A saved-games class that does nothing, for tests without the plug-in.</summary>
public sealed class SavedGamesJavaClassDummy : ISavedGamesJavaClass
{
    public void CallStatic(string methodName, params object?[] args)
    {
    }
}
