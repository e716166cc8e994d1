namespace Anvilory.Framework.Velk.Hosting;

/// <summary>Hears the application launch, resume, pause and quit from the host's dispatcher, on the main thread.</summary>
public interface IAppLifecycleHandler
{
    void OnAppLaunch();

    void OnAppResume();

    void OnAppPause();

    void OnAppQuit();
}
