/*
 * Builds a controller in one pass over a JSON tree, in dependency order: parameters, clips, states
 * with their transitions, any-state transitions, then the default state. States look clips up by
 * name, so the clips must already be registered, while transitions store only a destination name
 * and may point to states further down. Parse hands clips to ParseClip and both kinds of
 * transition to ReadTransition, and a final Validate call checks the names that could not be
 * checked earlier. Small helpers decide what a missing value means: Array and ValueOf give
 * defaults, Required throws.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anvilory.Engine.Animation;

/// <summary>
/// Reads an <see cref="AnimatorController"/> from JSON: <c>name</c>, <c>parameters</c> [{name, type, default}], <c>clips</c>
/// [{name, length, loop, curves [{path, component, property, keys [[time, value] or {time, value, inTangent, outTangent}]}],
/// events [{time, function, string, float, int}]}], <c>states</c> [{name, clip, speed, behaviours [type names],
/// transitions [...]}], <c>anyStateTransitions</c> [...], <c>defaultState</c>. A transition is {to, conditions [{parameter,
/// mode, threshold}], exitTime (present = has exit time), offset, canTransitionToSelf}. Also the loader of controller resources.
/// </summary>
public static class AnimatorControllerJson
{
    private static readonly string[] extensions = [".json"];

    /// <summary>Parses and validates a controller; malformed or inconsistent data throws <see cref="InvalidDataException"/>.</summary>
    public static AnimatorController Parse(string json)
    {
        // Stands outside the try, so a null argument surfaces as ArgumentNullException instead of
        // being wrapped as bad data.
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            JObject root = JObject.Parse(json);
            var controller = new AnimatorController((string?)root["name"] ?? "Controller");
            foreach (JToken p in Array(root, "parameters"))
            {
                controller.AddParameter(Required(p, "name"), Enum.Parse<AnimatorParameterType>(Required(p, "type"), true), ValueOf(p["default"]));
            }

            // AddClip stores by name, so a later clip with the same name replaces an earlier one;
            // duplicate parameters and states throw instead.
            foreach (JToken c in Array(root, "clips"))
            {
                controller.AddClip(ParseClip(c));
            }

            foreach (JToken s in Array(root, "states"))
            {
                string? clipName = (string?)s["clip"];
                AnimationClip? clip = null;
                // A state without "clip" keeps a null clip and is valid; only a name that matches
                // no clip is an error.
                if (clipName != null && !controller.Clips.TryGetValue(clipName, out clip))
                {
                    throw new InvalidDataException($"State '{(string?)s["name"]}' names the unknown clip '{clipName}'.");
                }

                AnimatorState state = controller.AddState(Required(s, "name"), clip);
                state.Speed = (float?)s["speed"] ?? 1f;
                foreach (JToken b in Array(s, "behaviours"))
                {
                    // AddBehaviour rejects abstract types, types that are not state behaviours and
                    // those without a parameterless constructor; its ArgumentException is wrapped
                    // below.
                    state.AddBehaviour(FindType((string)b!));
                }

                foreach (JToken t in Array(s, "transitions"))
                {
                    ReadTransition(t, state.AddTransition(Required(t, "to")));
                }
            }

            foreach (JToken t in Array(root, "anyStateTransitions"))
            {
                ReadTransition(t, controller.AddAnyStateTransition(Required(t, "to")));
            }

            // Must follow the states, because SetDefaultState throws for a name not yet added.
            // Without the entry, the first state is the default.
            if ((string?)root["defaultState"] is string defaultState)
            {
                controller.SetDefaultState(defaultState);
            }

            controller.Validate();
            return controller;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or FormatException or InvalidCastException)
        {
            // InvalidDataException thrown inside the try is not in the filter, so its more
            // specific message passes through unwrapped.
            throw new InvalidDataException("Bad animator controller JSON: " + e.Message, e);
        }
    }

    internal static void RegisterLoader() =>
        Resources.RegisterLoader(extensions, path => Parse(File.ReadAllText(path)));

    private static AnimationClip ParseClip(JToken c)
    {
        var clip = new AnimationClip(Required(c, "name")) { Loop = (bool?)c["loop"] ?? false };
        if (c["length"] != null)
        {
            clip.Length = (float)c["length"]!;
        }

        foreach (JToken curve in Array(c, "curves"))
        {
            var keys = new List<Keyframe>();
            foreach (JToken k in Array(curve, "keys"))
            {
                // The array [0.5, 2] gives time 0.5 and value 2; the object form can also carry
                // tangents, each 0 when absent.
                keys.Add(k is JArray pair
                    ? new Keyframe((float)pair[0], (float)pair[1])
                    : new Keyframe((float)k["time"]!, (float)k["value"]!, (float?)k["inTangent"] ?? 0f, (float?)k["outTangent"] ?? 0f));
            }

            // An absent path becomes the empty string, which ClipPlayer resolves to the animated
            // object itself.
            clip.AddCurve((string?)curve["path"] ?? string.Empty, Required(curve, "component"), Required(curve, "property"), new AnimationCurve(keys.ToArray()));
        }

        foreach (JToken e in Array(c, "events"))
        {
            clip.AddEvent(new AnimationEvent((float)e["time"]!, Required(e, "function"))
            {
                StringParameter = (string?)e["string"],
                FloatParameter = (float?)e["float"] ?? 0f,
                IntParameter = (int?)e["int"] ?? 0,
            });
        }

        return clip;
    }

    private static void ReadTransition(JToken t, AnimatorTransition transition)
    {
        // The presence of the key matters, not its value: "exitTime": 0 still sets HasExitTime.
        // With neither an exit time nor conditions, Animator never takes the transition.
        if (t["exitTime"] != null)
        {
            transition.AfterExitTime((float)t["exitTime"]!);
        }

        transition.Offset = (float?)t["offset"] ?? 0f;
        transition.CanTransitionToSelf = (bool?)t["canTransitionToSelf"] ?? false;
        foreach (JToken c in Array(t, "conditions"))
        {
            transition.When(Required(c, "parameter"), Enum.Parse<AnimatorConditionMode>((string?)c["mode"] ?? "If", true), (float?)c["threshold"] ?? 0f);
        }
    }

    /// <summary>
    /// Parameters of all types are stored as floats, so true becomes 1, false 0, and an absent
    /// default 0.
    /// </summary>
    private static float ValueOf(JToken? token) => token == null ? 0f : token.Type == JTokenType.Boolean ? ((bool)token ? 1f : 0f) : (float)token;

    /// <summary>
    /// A missing entry, or one that is not an array, reads as an empty list, which makes each list
    /// in the format optional.
    /// </summary>
    private static IEnumerable<JToken> Array(JToken parent, string name) => parent[name] as JArray ?? Enumerable.Empty<JToken>();

    private static string Required(JToken token, string name) =>
        (string?)token[name] is { Length: > 0 } value ? value : throw new InvalidDataException($"Missing '{name}'.");

    /// <summary>
    /// Searches the assemblies loaded so far and returns the first match. The name needs its
    /// namespace and exact case; passing false makes GetType return null for an unknown name so the
    /// search can go on.
    /// </summary>
    private static Type FindType(string name)
    {
        foreach (System.Reflection.Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type? type = assembly.GetType(name, false);
            if (type != null)
            {
                return type;
            }
        }

        throw new InvalidDataException($"Unknown state behaviour type '{name}'.");
    }
}
