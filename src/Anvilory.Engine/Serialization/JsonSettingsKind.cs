namespace Anvilory.Engine.Serialization;

/// <summary>The forms of JSON the program reads and writes, one set of settings each (see <see cref="JsonSettings"/>).</summary>
public enum JsonSettingsKind
{
    /// <summary>Data and settings assets read from content files.</summary>
    Assets,

    /// <summary>Values kept as text in the preference store: the maths types in their own form, no type names.</summary>
    StoredValues,

    /// <summary>Library defaults, except that a member already holding an object or a list receives a newly built value.</summary>
    Replacing,

    /// <summary>Saved models and remote configuration: <see cref="Replacing"/> with colours as fractions "a", "r", "g", "b".</summary>
    Models,

    /// <summary>Library defaults with colours as fractions "a", "r", "g", "b"; objects are filled in place.</summary>
    FractionColours,
}
