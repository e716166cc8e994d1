/*
 * Looks up fields, properties and methods by name, then reads, writes or wraps them as delegates.
 * The field and property helpers share two lookups in which a null object selects static members,
 * and the same object is then passed on as the target. A missing member makes reads return the
 * default and writes do nothing. The typed delegate builders end in Bind, which decides whether a
 * failed binding throws or gives null.
 */
using System.Reflection;

namespace Anvilory.Framework.Foundation.Util.Text;

/// <summary>Member access by name: instance members of any visibility for an instance, static ones when the instance is null.</summary>
public static class ReflectionHelper
{
    private const BindingFlags AnyVisibility = BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A null type gives null. Reflection does not return a base class's private fields through a
    /// derived type, so pass the declaring type for those.
    /// </summary>
    public static FieldInfo? GetFieldInfo(Type? type, object? obj, string fieldName) =>
        type?.GetField(fieldName, AnyVisibility | (obj == null ? BindingFlags.Static : BindingFlags.Instance));

    public static PropertyInfo? GetPropertyInfo(Type? type, object? obj, string propertyName) =>
        type?.GetProperty(propertyName, AnyVisibility | (obj == null ? BindingFlags.Static : BindingFlags.Instance));

    /// <summary>The value as a T; null (default) when the member is missing or holds null; another type is a cast error.</summary>
    public static T? GetFieldValue<T>(Type? type, object? obj, string fieldName)
    {
        object? value = GetFieldInfo(type, obj, fieldName)?.GetValue(obj);
        // Unboxing needs the exact type: a boxed int read as long throws. With T as int, a missing
        // field and a stored 0 both give 0.
        return value == null ? default : (T)value;
    }

    public static T? GetPropertyValue<T>(Type? type, object? obj, string propertyName)
    {
        object? value = GetPropertyInfo(type, obj, propertyName)?.GetValue(obj);
        return value == null ? default : (T)value;
    }

    public static void SetFieldValue(Type? type, object? obj, string fieldName, object? value) =>
        GetFieldInfo(type, obj, fieldName)?.SetValue(obj, value);

    public static void SetPropertyValue(Type? type, object? obj, string propertyName, object? value) =>
        GetPropertyInfo(type, obj, propertyName)?.SetValue(obj, value);

    public static T? CreateDelegateToMethod<T>(Type objectType, string methodName, BindingFlags bindingFlags, bool throwOnBindFailure, object? objectInstance)
        where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(objectType);
        // The flags are used as given and need Instance or Static together with Public or
        // NonPublic, or nothing is found. An overloaded name throws here, before Bind, whatever
        // throwOnBindFailure says.
        MethodInfo? method = objectType.GetMethod(methodName, bindingFlags);
        return Bind<T>(method, objectInstance, throwOnBindFailure);
    }

    /// <summary>
    /// Passing true also finds a non-public getter; a property without a getter reaches Bind as
    /// null.
    /// </summary>
    public static T? CreateDelegateToPropertyGet<T>(Type type, object? obj, string propertyName, bool throwOnBindFailure)
        where T : Delegate => Bind<T>(GetPropertyInfo(type, obj, propertyName)?.GetGetMethod(true), obj, throwOnBindFailure);

    public static T? CreateDelegateToPropertySet<T>(Type type, object? obj, string propertyName, bool throwOnBindFailure)
        where T : Delegate => Bind<T>(GetPropertyInfo(type, obj, propertyName)?.GetSetMethod(true), obj, throwOnBindFailure);

    /// <summary>A callable of the named static method with the method's own parameter types; null when there is none.</summary>
    public static Delegate? CreateDelegateToMethod(Type objectType, string methodName, BindingFlags bindingFlags)
    {
        ArgumentNullException.ThrowIfNull(objectType);
        MethodInfo? method = objectType.GetMethod(methodName, bindingFlags | BindingFlags.Static);
        if (method == null)
        {
            return null;
        }

        // The return type goes last, as GetDelegateType expects: int F(string) gives [string, int]
        // and so Func<string, int>, while a void return gives an Action.
        Type[] types = [.. method.GetParameters().Select(p => p.ParameterType), method.ReturnType];
        Type delegateType = System.Linq.Expressions.Expression.GetDelegateType(types);
        return method.CreateDelegate(delegateType);
    }

    private static T? Bind<T>(MethodInfo? method, object? target, bool throwOnBindFailure)
        where T : Delegate
    {
        if (method == null)
        {
            return throwOnBindFailure ? throw new ArgumentException("No method to bind.", nameof(method)) : null;
        }

        try
        {
            // A static method ignores the target; an instance method is bound to it, so T lists
            // only the method's own parameters. A signature that does not fit T raises the
            // ArgumentException filtered below.
            return method.IsStatic ? method.CreateDelegate<T>() : method.CreateDelegate<T>(target);
        }
        catch (ArgumentException) when (!throwOnBindFailure)
        {
            return null;
        }
    }
}
