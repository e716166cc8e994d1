using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.Notifications.Obsolete;

/// <summary>Settings asset "QoNotificationSettings": textures and text colours of the older custom notification views.</summary>
public sealed class QoNotificationSettings : ScriptableSingleton<QoNotificationSettings>
{
    public Texture2D? notificationIconTexture;
    public Texture2D? viewIconTexture;
    public Texture2D? viewBackgroundTexture;
    public Color32 titleColor = new(0, 0, 0, 255);
    public Color32 descriptionColor = new(0, 0, 0, 255);
}
