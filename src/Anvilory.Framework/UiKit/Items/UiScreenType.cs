/*
 * Supplies the screen key texts and wraps one text in a key object with value equality. UiScreen
 * uses that object as its item key, and the implicit conversions let callers pass plain strings,
 * as UiTemplateBuilder does when it configures a screen.
 */
using Newtonsoft.Json;

namespace Anvilory.Framework.UiKit.Items;

/// <summary>The screen keys of the UI kit and the key class that screens and the screen manager compare by text.</summary>
public static class UiScreenType
{
    /// <summary>
    /// A new key must also be added to All by hand, since that list is written out separately.
    /// </summary>
    public const string Main = "Main";
    public const string Ingame = "Ingame";
    public const string ResultLose = "ResultLose";
    public const string ResultWin = "ResultWin";
    public const string ResultProgress = "ResultProgress";
    public const string ChestRoom = "ChestRoom";
    public const string SingleChest = "SingleChest";
    public const string Collections = "Collections";
    public const string Skins = "Skins";
    public const string Shelter = "Shelter";
    public const string ResultUnlock = "ResultUnlock";

    /// <summary>All screen key texts, in declaration order.</summary>
    public static IReadOnlyList<string> All { get; } = [Main, Ingame, ResultLose, ResultWin, ResultProgress, ChestRoom, SingleChest, Collections, Skins, Shelter, ResultUnlock];

    /// <summary>A screen key: equal to another key holding the same text (ordinal), usable as a dictionary key.</summary>
    [JsonObject(MemberSerialization.Fields)]
    public sealed class ScreenDefinition : IEquatable<ScreenDefinition>
    {
        /// <summary>
        /// Equality and hash both come from this field, so changing it while the key is in a
        /// dictionary breaks lookup. Fields serialization also makes its name the JSON property
        /// name.
        /// </summary>
        public string? screenType;

        public ScreenDefinition()
        {
        }

        public ScreenDefinition(string? screenType)
        {
            this.screenType = screenType;
        }

        /// <summary>
        /// A null string gives a key object holding null, not a null reference.
        /// </summary>
        public static implicit operator ScreenDefinition(string? screenType) => new(screenType);

        public static implicit operator string?(ScreenDefinition? definition) => definition?.screenType;

        /// <summary>
        /// Tests with "is null" because "== null" would call this operator again; two null
        /// references are equal.
        /// </summary>
        public static bool operator ==(ScreenDefinition? left, ScreenDefinition? right) => left is null ? right is null : left.Equals(right);

        public static bool operator !=(ScreenDefinition? left, ScreenDefinition? right) => !(left == right);

        /// <summary>
        /// "Main" and "main" differ. Two keys holding null text are equal, but neither equals a
        /// null reference.
        /// </summary>
        public bool Equals(ScreenDefinition? other) => other is not null && (ReferenceEquals(this, other) || string.Equals(screenType, other.screenType, StringComparison.Ordinal));

        public override bool Equals(object? obj) => obj is not null && (ReferenceEquals(this, obj) || (obj.GetType() == GetType() && Equals((ScreenDefinition)obj)));

        /// <summary>
        /// Null text hashes to 0, so equal keys without text share a hash.
        /// </summary>
        public override int GetHashCode() => screenType == null ? 0 : StringComparer.Ordinal.GetHashCode(screenType);

        public override string ToString() => screenType ?? string.Empty;
    }
}
