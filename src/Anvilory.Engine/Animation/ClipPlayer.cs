/*
 * Turns clip data into writes on a GameObject tree and into method calls on the root's components.
 * Sample maps the time into the clip, gets one setter per curve from Bind and invokes each with
 * the curve's value. Bind caches what Resolve builds: a delegate that captures its target and
 * writes through reflection. FireEvents splits a time step into ranges, FireRange picks the events
 * inside, and Deliver invokes the matching methods. Both paths share one set of reported keys, so
 * the same problem is logged once per player.
 */
using System.Reflection;

namespace Anvilory.Engine.Animation;

/// <summary>Binds clips to one animated object tree, samples them and delivers their events. Bindings are resolved once per clip.</summary>
internal sealed class ClipPlayer
{
    private const BindingFlags MemberFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase;

    private readonly GameObject root;
    /// <summary>
    /// Each array runs parallel to the clip's Curves. A null entry marks a curve that could not be
    /// bound; caching it avoids resolving it again on each sample.
    /// </summary>
    private readonly Dictionary<AnimationClip, Action<float>?[]> bindings = new();
    private readonly HashSet<string> reported = new();

    public ClipPlayer(GameObject root)
    {
        this.root = root;
    }

    /// <summary>Applies the clip at <paramref name="time"/> seconds (wrapped when it loops, held at the end otherwise).</summary>
    public void Sample(AnimationClip clip, float time)
    {
        float length = clip.Length;
        float local = LocalTime(clip, time);
        Action<float>?[] setters = Bind(clip);
        for (int i = 0; i < setters.Length; i++)
        {
            setters[i]?.Invoke(clip.Curves[i].Curve.Evaluate(local));
        }

        // Runs after the curves, so it can overwrite what they set. It receives a fraction of the
        // clip: a looping clip of length 2 at time 5 has local time 1 and passes 0.5. A clip
        // without length passes 1.
        clip.Sampler?.Invoke(root, length > 0f ? Math.Clamp(local / length, 0f, 1f) : 1f);
    }

    /// <summary>Fires the events passed when going from <paramref name="from"/> to <paramref name="to"/> seconds (from excluded unless <paramref name="includeFrom"/>).</summary>
    public void FireEvents(AnimationClip clip, float from, float to, bool includeFrom)
    {
        // Time running backwards fires nothing. Equal times continue, so an event at the start can
        // still fire on a zero step when includeFrom is set.
        if (clip.Events.Count == 0 || to < from)
        {
            return;
        }

        float length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            // Capping at the length silences a finished clip: with length 1, a step from 1.2 to
            // 1.3 becomes 1.2 to 1, which no event matches.
            FireRange(clip, from, Math.Min(to, Math.Max(length, 0f)), includeFrom, 0f);
            return;
        }

        // Each pass of a looping clip fires its events again; a huge step fires at most two passes.
        int firstPass = (int)MathF.Floor(from / length);
        int lastPass = (int)MathF.Floor(to / length);
        // With length 1, a step from 0.8 to 2.3 spans passes 0 to 2; this raises the first to 1,
        // so passes 1 and 2 fire and the rest of pass 0 is dropped.
        firstPass = Math.Max(firstPass, lastPass - 1);
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            float offset = pass * length;
            // True for a pass entered during this step. Its start must then count, or an event at
            // time 0 would be missed on each wrap: going from 0.9 to 1.1 with length 1, it falls
            // exactly on the excluded bound 1.
            bool passStart = pass > (int)MathF.Floor(from / length);
            FireRange(clip, Math.Max(from, offset), to, includeFrom || passStart, offset);
        }
    }

    private static float LocalTime(AnimationClip clip, float time)
    {
        float length = clip.Length;
        if (length <= 0f)
        {
            return 0f;
        }

        if (clip.Loop)
        {
            // The remainder keeps the sign of the time, so -0.25 with length 1 gives -0.25 and is
            // shifted to 0.75.
            float t = time % length;
            return t < 0f ? t + length : t;
        }

        return Math.Clamp(time, 0f, length);
    }

    /// <summary>
    /// The start is normally excluded and the end included, so an event exactly on the boundary
    /// between two steps fires once. The offset moves event times into the current pass; they fire
    /// in list order, not sorted here.
    /// </summary>
    private void FireRange(AnimationClip clip, float from, float to, bool includeFrom, float offset)
    {
        foreach (AnimationEvent e in clip.Events)
        {
            float at = e.Time + offset;
            if ((at > from || (includeFrom && at >= from)) && at <= to)
            {
                Deliver(e);
            }
        }
    }

    /// <summary>
    /// Looks only at the root's own components, not its children, and calls each one that has a
    /// receiver.
    /// </summary>
    private void Deliver(AnimationEvent e)
    {
        bool received = false;
        foreach (Component component in root.GetComponents<Component>())
        {
            MethodInfo? method = FindReceiver(component.GetType(), e.FunctionName, out object?[] arguments, e);
            if (method == null)
            {
                continue;
            }

            received = true;
            try
            {
                method.Invoke(component, arguments);
            }
            catch (TargetInvocationException ex)
            {
                // Reflection wraps what the handler threw; the inner exception is logged and the
                // remaining components still get the event.
                Log.Exception(ex.InnerException ?? ex, component);
            }
        }

        if (!received && reported.Add(e.FunctionName))
        {
            Log.Warning($"ANIMATION: event '{e.FunctionName}' has no receiver on {root.Name}", root);
        }
    }

    /// <summary>
    /// Takes the first method with exactly this name, case included, that has no parameters or one
    /// of a supported type. Other overloads are passed over.
    /// </summary>
    private static MethodInfo? FindReceiver(Type type, string name, out object?[] arguments, AnimationEvent e)
    {
        foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (method.Name != name)
            {
                continue;
            }

            ParameterInfo[] parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                arguments = Array.Empty<object?>();
                return method;
            }

            if (parameters.Length == 1)
            {
                Type p = parameters[0].ParameterType;
                object? argument = p == typeof(AnimationEvent) ? e
                    : p == typeof(string) ? e.StringParameter
                    : p == typeof(float) ? e.FloatParameter
                    : p == typeof(int) ? e.IntParameter
                    : null;
                // Null means an unsupported parameter type, except for string, where the event may
                // simply carry no text.
                if (argument != null || p == typeof(string))
                {
                    arguments = new[] { argument };
                    return method;
                }
            }
        }

        arguments = Array.Empty<object?>();
        return null;
    }

    private Action<float>?[] Bind(AnimationClip clip)
    {
        // The count check rebuilds the setters when curves were added to the clip after its first
        // use.
        if (bindings.TryGetValue(clip, out Action<float>?[]? setters) && setters.Length == clip.Curves.Count)
        {
            return setters;
        }

        setters = new Action<float>?[clip.Curves.Count];
        for (int i = 0; i < setters.Length; i++)
        {
            ClipCurve curve = clip.Curves[i];
            setters[i] = Resolve(curve);
            if (setters[i] == null && reported.Add(curve.Path + "/" + curve.Component + "." + curve.Property))
            {
                Log.Warning($"ANIMATION: clip '{clip.Name}' cannot bind {curve.Component}.{curve.Property} at '{curve.Path}' on {root.Name}", root);
            }
        }

        bindings[clip] = setters;
        return setters;
    }

    private Action<float>? Resolve(ClipCurve curve)
    {
        Transform? transform = string.IsNullOrEmpty(curve.Path) ? root.Transform : root.Transform.Find(curve.Path);
        if (transform == null)
        {
            return null;
        }

        GameObject target = transform.GameObject;
        // GameObject is not a component, so it is handled before the component search; "active" is
        // its only animatable property, on above 0.5.
        if (curve.Component == nameof(GameObject))
        {
            return string.Equals(curve.Property, "active", StringComparison.OrdinalIgnoreCase) ? v => target.SetActive(v > 0.5f) : null;
        }

        Component? component = target.GetComponents<Component>()
            .FirstOrDefault(c => c.GetType().Name == curve.Component || c.GetType().FullName == curve.Component);
        if (component == null)
        {
            return null;
        }

        // "position.x" splits into the member and its channel. At most two parts are made, so
        // "a.b.c" leaves "b.c", which the single-letter test below rejects.
        string[] parts = curve.Property.Split('.', 2);
        MemberAccess? access = MemberAccess.Find(component.GetType(), parts[0]);
        if (access == null)
        {
            return null;
        }

        if (parts.Length == 1)
        {
            return ScalarSetter(access, component);
        }

        // Both alphabets map to indexes 0 to 3, so "y" and "g" each give 1 and either can address
        // a vector or a color.
        int channel = "xyzw".IndexOf(char.ToLowerInvariant(parts[1][0]));
        if (channel < 0)
        {
            channel = "rgba".IndexOf(char.ToLowerInvariant(parts[1][0]));
        }

        if (parts[1].Length != 1 || channel < 0)
        {
            return null;
        }

        return ChannelSetter(access, component, channel);
    }

    /// <summary>
    /// Curves yield floats, so other types are converted: int rounds to nearest with halves going
    /// to even (2.5 gives 2), and bool is true above 0.5.
    /// </summary>
    private static Action<float>? ScalarSetter(MemberAccess access, Component component)
    {
        Type type = access.Type;
        if (type == typeof(float))
        {
            return v => access.Set(component, v);
        }

        if (type == typeof(int))
        {
            return v => access.Set(component, (int)MathF.Round(v));
        }

        if (type == typeof(bool))
        {
            return v => access.Set(component, v > 0.5f);
        }

        return null;
    }

    /// <summary>
    /// Vectors and colors are structs, so each setter reads the whole value, changes one channel
    /// and writes it back, keeping the channels driven by other curves. The channel limits stop a
    /// Vector2 from being indexed with z or w.
    /// </summary>
    private static Action<float>? ChannelSetter(MemberAccess access, Component component, int channel)
    {
        Type type = access.Type;
        if (type == typeof(Vector2) && channel < 2)
        {
            return v =>
            {
                var value = (Vector2)access.Get(component)!;
                value[channel] = v;
                access.Set(component, value);
            };
        }

        if (type == typeof(Vector3) && channel < 3)
        {
            return v =>
            {
                var value = (Vector3)access.Get(component)!;
                value[channel] = v;
                access.Set(component, value);
            };
        }

        if (type == typeof(Vector4))
        {
            return v =>
            {
                var value = (Vector4)access.Get(component)!;
                value[channel] = v;
                access.Set(component, value);
            };
        }

        if (type == typeof(Color))
        {
            return v =>
            {
                var value = (Color)access.Get(component)!;
                value[channel] = v;
                access.Set(component, value);
            };
        }

        return null;
    }

    /// <summary>
    /// Wraps either a property or a field; exactly one of the two is set, which the null-forgiving
    /// accesses rely on.
    /// </summary>
    private sealed class MemberAccess
    {
        private readonly PropertyInfo? property;
        private readonly FieldInfo? fieldInfo;

        private MemberAccess(PropertyInfo? property, FieldInfo? field)
        {
            this.property = property;
            fieldInfo = field;
        }

        public Type Type => property?.PropertyType ?? fieldInfo!.FieldType;

        /// <summary>
        /// A property wins only if it can be read and written and takes no index, since channel
        /// setters need both directions. Otherwise a field of that name is tried, and readonly
        /// fields are refused.
        /// </summary>
        public static MemberAccess? Find(Type type, string name)
        {
            PropertyInfo? property = type.GetProperty(name, MemberFlags);
            if (property != null && property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0)
            {
                return new MemberAccess(property, null);
            }

            FieldInfo? field = type.GetField(name, MemberFlags);
            return field != null && !field.IsInitOnly ? new MemberAccess(null, field) : null;
        }

        public object? Get(object target) => property != null ? property.GetValue(target) : fieldInfo!.GetValue(target);

        public void Set(object target, object value)
        {
            if (property != null)
            {
                property.SetValue(target, value);
            }
            else
            {
                fieldInfo!.SetValue(target, value);
            }
        }
    }
}
