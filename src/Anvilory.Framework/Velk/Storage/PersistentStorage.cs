using Anvilory.Framework.Foundation.FrameworkServices;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Foundation.Util;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Velk.Storage;

/// <summary>
/// String values in the Android shared-preferences file "persistent_storage", apart from the engine's preference
/// store. Opens the preferences afresh on every call and keeps nothing. Any thread (calls off the main thread are
/// attached to the Java VM).
/// </summary>
public static class PersistentStorage
{
    public const string SharedPreferencesFileName = "persistent_storage";

    private const int PrivateMode = 0;

    /// <summary>The stored value; "" when absent, when the preferences cannot be opened or when the read fails.</summary>
    /// <exception cref="JavaException">Opening the preferences failed.</exception>
    public static string Get(string key)
    {
        string value = string.Empty;
        ThreadDispatcher.CheckThreadAttach(() =>
        {
            AndroidJavaObject? preferences = OpenPreferences();
            if (preferences == null)
            {
                return;
            }

            try
            {
                value = preferences.Call<string>("getString", key, string.Empty) ?? string.Empty;
            }
            catch (Exception)
            {
                value = string.Empty;
            }
        });
        CustomDebug.Log("Persistent Storage: Get " + value + " for key " + key);
        return value;
    }

    /// <summary>Puts the value and commits synchronously; the commit's result, false when the preferences cannot be opened.</summary>
    public static bool Set(string key, string value)
    {
        bool result = Edit(editor => editor.Call<AndroidJavaObject>("putString", key, value));
        CustomDebug.Log("Persistent Storage: Set with result " + result + " for key " + key + " and value " + value);
        return result;
    }

    /// <summary>Removes the key and commits synchronously; the commit's result, false when the preferences cannot be opened.</summary>
    public static bool Remove(string key)
    {
        bool result = Edit(editor => editor.Call<AndroidJavaObject>("remove", key));
        CustomDebug.Log("Persistent Storage: Remove with result " + result + " for key " + key);
        return result;
    }

    private static bool Edit(Action<AndroidJavaObject> change)
    {
        bool result = false;
        ThreadDispatcher.CheckThreadAttach(() =>
        {
            AndroidJavaObject? preferences = OpenPreferences();
            if (preferences == null)
            {
                return;
            }

            AndroidJavaObject editor = preferences.Call<AndroidJavaObject>("edit");
            change(editor);
            result = editor.Call<bool>("commit");
        });
        return result;
    }

    private static AndroidJavaObject? OpenPreferences()
    {
        AndroidJavaObject? activity = new AndroidJavaClass(AndroidScreenOrientationUtility.PlayerClassName).GetStatic<AndroidJavaObject>("currentActivity");
        return activity?.Call<AndroidJavaObject>("getSharedPreferences", SharedPreferencesFileName, PrivateMode);
    }
}
