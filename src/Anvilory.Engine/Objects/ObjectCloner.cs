/*
 * Copies a game object tree or an asset so that references inside the tree point into the copy
 * while references to outside engine objects stay shared. For a tree, CopyTree first creates the
 * objects and components, CopyFields then fills them, the after-load callbacks run, and Place
 * links the result into a parent or scene. One map from source to copy is passed through these
 * steps and must hold the whole tree before the first field is copied, or a reference to a later
 * sibling would be left pointing at the source. Anything that is neither a game object nor a
 * component goes through CloneAsset.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Anvilory.Engine.Objects;

/// <summary>Copies object trees for Instantiate.</summary>
internal static class ObjectCloner
{
    public static T Clone<T>(T original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
        where T : EngineObject
    {
        // Cloning a component copies the whole game object that owns it; the matching component is
        // picked out of the map at the end.
        GameObject? sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };

        if (sourceRoot == null)
        {
            return (T)CloneAsset(original);
        }

        // Keys are compared by reference, so two separate objects that override Equals and happen
        // to be equal still get separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject copyRoot = CopyTree(sourceRoot, map);
        copyRoot.Name = sourceRoot.Name + "(Clone)";

        // Iterates over a snapshot because CopyFields adds nested lists, arrays and data objects
        // to the map while the loop runs.
        foreach (KeyValuePair<object, object> pair in map.ToArray())
        {
            if (pair.Key is Component from && pair.Value is Component to)
            {
                CopyFields(from, to, map);
            }
        }

        // By now the map also holds nested data objects met during the field copy, so their
        // callbacks run too, after all fields are filled.
        foreach (object copy in map.Values.ToArray())
        {
            if (copy is ISerializationCallbackReceiver receiver)
            {
                receiver.OnAfterDeserialize();
            }
        }

        Place(copyRoot, sourceRoot, parent, worldPositionStays, position, rotation);
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        // The copy starts without a scene, and passing the transform's type recreates a subclass
        // of Transform where the source has one.
        var copy = new GameObject(source.Name, (Scene?)null, source.Transform.GetType())
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        copy.SetActiveSilently(source.ActiveSelf);
        map[source] = copy;
        // The constructor has already made the transform, so it is mapped here and skipped in the
        // component loop below.
        map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;

        foreach (Component c in source.ComponentsInternal)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps the
            // source reference.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            if (c is Behaviour b)
            {
                ((Behaviour)cc).SetEnabledSilently(b.EnabledFlag);
            }

            copy.AttachComponent(cc);
            map[c] = cc;
        }

        foreach (Transform child in source.Transform.ChildrenInternal)
        {
            if (child.GameObject.IsDestroyed)
            {
                continue;
            }

            GameObject childCopy = CopyTree(child.GameObject, map);
            // The child's local pose is already copied, so it is attached without keeping the
            // world pose, which would recompute those values.
            childCopy.Transform.SetParent(copy.Transform, false);
        }

        return copy;
    }

    private static void Place(GameObject copyRoot, GameObject sourceRoot, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        if (parent != null)
        {
            // The copy is still a root here, so its local values are its world values. A source at
            // world (11,0,0) gives local (11,0,0), and SetParent under an unrotated, unscaled
            // parent at (5,0,0) then turns that into (6,0,0). Without this step the source's local
            // pose would be taken for a world pose.
            if (worldPositionStays)
            {
                copyRoot.Transform.LocalPosition = sourceRoot.Transform.Position;
                copyRoot.Transform.LocalRotation = sourceRoot.Transform.Rotation;
                copyRoot.Transform.LocalScale = sourceRoot.Transform.LossyScale;
            }

            copyRoot.Transform.SetParent(parent, worldPositionStays);
        }
        else if (!World.CreatingTemplate)
        {
            // A copy without a parent joins the active scene even when its source lives in the
            // persistent one. While a template is being created this branch is skipped and the
            // scene stays null.
            Scene scene = SceneManager.ActiveScene;
            copyRoot.Transform.SetSceneOfSubtree(scene);
            scene.AddRoot(copyRoot);
        }

        // Position and rotation are world values, so they are applied after parenting, when the
        // setters can convert them to the parent's space.
        if (position.HasValue)
        {
            copyRoot.Transform.Position = position.Value;
        }

        if (rotation.HasValue)
        {
            copyRoot.Transform.Rotation = rotation.Value;
        }

        // Comes last so that this activation finds the fields, parent and pose already set.
        if (copyRoot.Live && copyRoot.ActiveInHierarchy)
        {
            World.OnHierarchyActiveChanged(copyRoot, true);
        }
    }

    private static EngineObject CloneAsset(EngineObject original)
    {
        if (original is ICopyableAsset copyable)
        {
            return copyable.CopyAsset();
        }

        var copy = (EngineObject)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        copy.Name = original.Name + "(Clone)";
        // Seeding the map with the asset itself makes a field that refers back to it point to the
        // copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance) { [original] = copy };
        CopyFields(original, copy, map);
        (copy as ISerializationCallbackReceiver)?.OnAfterDeserialize();
        return copy;
    }

    /// <summary>
    /// Both objects must have the same runtime type, since the fields are looked up on the source.
    /// A value that TryCopyValue rejects leaves the constructor's value in the target.
    /// </summary>
    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (FieldInfo f in StoredFields.Of(from.GetType()))
        {
            if (TryCopyValue(f.GetValue(from), f.FieldType, map, out object? value))
            {
                f.SetValue(to, value);
            }
        }

        // Value types such as curves and gradients keep their data behind JSON-named properties.
        foreach (PropertyInfo p in StoredFields.PropertiesOf(from.GetType()))
        {
            if (TryCopyValue(p.GetValue(from), p.PropertyType, map, out object? value))
            {
                p.SetValue(to, value);
            }
        }
    }

    // Returns false when the value is of a kind that is not stored (the copy keeps its constructor value).
    private static bool TryCopyValue(object? value, Type declared, Dictionary<object, object> map, out object? result)
    {
        result = null;
        // With no value to inspect, the declared type decides: a null List overwrites the target
        // with null, while a null Dictionary is rejected and the constructor's value stays.
        if (value == null)
        {
            return IsStorableType(declared);
        }

        Type type = value.GetType();
        // Engine objects are not copied here: one inside the tree is swapped for its copy, and one
        // outside, such as a shared material, is passed on as it is.
        if (value is EngineObject eo)
        {
            result = map.TryGetValue(eo, out object? mapped) ? mapped : eo;
            return true;
        }

        if (type.IsPrimitive || type.IsEnum || value is string || value is decimal)
        {
            result = value;
            return true;
        }

        // Two fields that share one list share one copied list as well, and a cycle ends here.
        if (map.TryGetValue(value, out object? seen))
        {
            result = seen;
            return true;
        }

        if (value is Array array)
        {
            Type element = type.GetElementType()!;
            var copy = Array.CreateInstance(element, array.Length);
            // Registered before the elements are copied, so an element that leads back to this
            // array finds the copy instead of recursing without end.
            map[value] = copy;
            for (int i = 0; i < array.Length; i++)
            {
                if (TryCopyValue(array.GetValue(i), element, map, out object? item))
                {
                    copy.SetValue(item, i);
                }
            }

            result = copy;
            return true;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            Type element = type.GetGenericArguments()[0];
            var copy = (IList)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (object? item in (IList)value)
            {
                // A rejected item is added as null to keep later indexes aligned. Value types are
                // always storable, so a rejected item can only come from a list of reference
                // types.
                copy.Add(TryCopyValue(item, element, map, out object? c) ? c : null);
            }

            result = copy;
            return true;
        }

        if (!IsStorableType(type))
        {
            return false;
        }

        if (type.IsValueType)
        {
            // A struct of plain numbers, such as Vector3, is complete as it stands; only one that
            // holds references needs its fields walked.
            if (!HasReferenceFields(type))
            {
                result = value;
                return true;
            }

            object boxed = value;
            CopyFieldsInPlace(boxed, map);
            result = boxed;
            return true;
        }

        object? instance = CreateOrNull(type);
        // Without a parameterless constructor no copy can be built, so source and copy refer to
        // the same instance.
        if (instance == null)
        {
            result = value;
            return true;
        }

        map[value] = instance;
        CopyFields(value, instance, map);
        result = instance;
        return true;
    }

    /// <summary>
    /// Fields that are not stored keep the value already in the box, whereas in a copied class they
    /// keep the constructor's value.
    /// </summary>
    private static void CopyFieldsInPlace(object boxed, Dictionary<object, object> map)
    {
        foreach (FieldInfo f in StoredFields.Of(boxed.GetType()))
        {
            if (TryCopyValue(f.GetValue(boxed), f.FieldType, map, out object? v))
            {
                f.SetValue(boxed, v);
            }
        }
    }

    private static bool HasReferenceFields(Type valueType)
    {
        foreach (FieldInfo f in valueType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // Private fields count too, and nested structs are searched, so a struct wrapping
            // another that holds a string gives true. The comparison with valueType stops endless
            // recursion on a field of the struct's own type.
            if (!f.FieldType.IsValueType || (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != valueType && HasReferenceFields(f.FieldType)))
            {
                return true;
            }
        }

        return false;
    }

    // Plain data classes and structs are stored by value; framework collections other than lists and arrays,
    // delegates, types and tasks are not stored.
    private static bool IsStorableType(Type type)
    {
        // Must precede the final test, which would accept a delegate type declared outside System
        // as an ordinary concrete class.
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(Type).IsAssignableFrom(type) || typeof(Task).IsAssignableFrom(type))
        {
            return false;
        }

        if (type.IsArray || type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(EngineObject).IsAssignableFrom(type))
        {
            return true;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return true;
        }

        string? ns = type.Namespace;
        // Framework structs such as Guid pass and classes such as Dictionary do not. The dot in
        // the prefix keeps a namespace like Systematic from matching.
        if (ns != null && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)))
        {
            return type.IsValueType;
        }

        // Interfaces and abstract classes matter only as declared types of null values, because a
        // real value has a concrete type.
        return !type.IsInterface && !type.IsAbstract || type.IsValueType;
    }

    // Whether each type has a parameterless constructor, asked once per type; one without is shared by reference.
    private static readonly ConcurrentDictionary<Type, bool> Constructible = new();

    /// <summary>
    /// Only the yes or no answer is cached; each call runs the constructor again and returns a new
    /// instance.
    /// </summary>
    private static object? CreateOrNull(Type type) =>
        Constructible.GetOrAdd(type, static t => !t.IsAbstract && t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null)
            ? Activator.CreateInstance(type, nonPublic: true)
            : null;
}
