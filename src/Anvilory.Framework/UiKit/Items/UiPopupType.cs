using Newtonsoft.Json;

namespace Anvilory.Framework.UiKit.Items;

/// <summary>The popup keys of the UI kit and the key class that popups and the popup manager compare by text.</summary>
public static class UiPopupType
{
    public const string Common = "Common";
    public const string RateUs = "RateUs";
    public const string NoInternet = "NoInternet";
    public const string Settings = "Settings";
    public const string Gallery = "Gallery";
    public const string Message = "Message";
    public const string Unlock = "Unlock";

    /// <summary>All popup key texts, in declaration order.</summary>
    public static IReadOnlyList<string> All { get; } = [Common, RateUs, NoInternet, Settings, Gallery, Message, Unlock];

    /// <summary>A popup key: equal to another key holding the same text (ordinal), usable as a dictionary key.</summary>
    [JsonObject(MemberSerialization.Fields)]
    public sealed class PopupDefinition : IEquatable<PopupDefinition>
    {
        public string? popupType;

        public PopupDefinition()
        {
        }

        public PopupDefinition(string? popupType)
        {
            this.popupType = popupType;
        }

        public static implicit operator PopupDefinition(string? popupType) => new(popupType);

        public static implicit operator string?(PopupDefinition? definition) => definition?.popupType;

        public static bool operator ==(PopupDefinition? left, PopupDefinition? right) => left is null ? right is null : left.Equals(right);

        public static bool operator !=(PopupDefinition? left, PopupDefinition? right) => !(left == right);

        public bool Equals(PopupDefinition? other) => other is not null && (ReferenceEquals(this, other) || string.Equals(popupType, other.popupType, StringComparison.Ordinal));

        public override bool Equals(object? obj) => obj is not null && (ReferenceEquals(this, obj) || (obj.GetType() == GetType() && Equals((PopupDefinition)obj)));

        public override int GetHashCode() => popupType == null ? 0 : StringComparer.Ordinal.GetHashCode(popupType);

        public override string ToString() => popupType ?? string.Empty;
    }
}
