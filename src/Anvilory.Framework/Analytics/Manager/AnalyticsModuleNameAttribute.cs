namespace Anvilory.Framework.Analytics.Manager;

/// <summary>
/// The name under which remote sampling data addresses an analytics service class, when it differs from the class's
/// full name (the names in that data are fixed by the server's configuration).
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class AnalyticsModuleNameAttribute : Attribute
{
    public AnalyticsModuleNameAttribute(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The sampling module name of a service type: its attribute's name, else its full name.</summary>
    public static string Of(Type type) =>
        (type.GetCustomAttributes(typeof(AnalyticsModuleNameAttribute), false).FirstOrDefault() as AnalyticsModuleNameAttribute)?.Name
        ?? type.FullName
        ?? type.Name;
}
