namespace Anvilory.Framework.Foundation.Container;

/// <summary>How <see cref="TypeNameHelper"/> renders a type name.</summary>
public readonly record struct DisplayNameOptions(bool FullName, bool IncludeGenericParameterNames);
