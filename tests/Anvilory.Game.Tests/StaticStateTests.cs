using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Anvilory.Framework;

namespace Anvilory.Game.Tests;

/// <summary>
/// Every public static event and settable static member of the game, framework, platform and engine assemblies is
/// cleared by the engine reset: the test subscribes to each event and changes each member, resets, and checks.
/// </summary>
public sealed class StaticStateTests : IDisposable
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // Kept across resets on purpose: what a start-up installs once, and the test hosts' own set-up.
    private static readonly HashSet<string> Survivors =
    [
        // The layers' resets, connected once per process by the installs.
        "Anvilory.Engine.Loop.EngineRuntime.Resetting",

        // The process's log: the program's console switch and level, the tests' captures.
        "Anvilory.Engine.Diagnostics.Log.MessageLogged",
        "Anvilory.Engine.Diagnostics.Log.WriteToConsole",
        "Anvilory.Engine.Diagnostics.Log.MinimumLevel",

        // Said once by a test assembly before its first host.
        "Anvilory.Engine.Loop.HeadlessHost.DefaultLayers",
        "Anvilory.Engine.Loop.HeadlessHost.DefaultIdentity",

        // Seeded by every start-up before anything draws from it.
        "Anvilory.Engine.Mathematics.EngineRandom.State",

        // Connected by the program's backends for the window's life, or once by the mesh filter's type.
        "Anvilory.Engine.UI.Typography.TextMetrics.Measurer",
        "Anvilory.Engine.Audio.AudioSystem.Backend",
        "Anvilory.Framework.Foundation.Util.DebugGui.CustomGUI.Painter",
        "Anvilory.Platform.Android.QoActivityPlugin.Presenter",
        "Anvilory.Engine.Physics.BoxCollider.DefaultBoundsProvider",
    ];

    private static readonly Assembly[] Assemblies =
    [
        typeof(GameInstall).Assembly,
        typeof(FrameworkInstall).Assembly,
        typeof(Anvilory.Platform.PlatformInstall).Assembly,
        typeof(EngineRuntime).Assembly,
    ];

    private HeadlessHost? host;

    public void Dispose() => host?.Dispose();

    [Fact]
    public void TheEngineResetClearsEveryStaticEventAndSettableStaticMember()
    {
        // The start values are those a reset leaves; the changes are made in a running host, so that joining an
        // event may reach the native stand-ins from the main thread.
        EngineRuntime.Reset();
        var left = new List<string>();
        List<(string Name, EventInfo Event)> events = [];
        List<(string Name, MemberInfo Member, object? Start)> members = [];
        foreach (Type type in Assemblies.SelectMany(a => a.GetTypes()).Where(IsInspected))
        {
            events.AddRange(type.GetEvents(Statics).Where(e => e.AddMethod is { IsPublic: true }).Select(e => (type.FullName + "." + e.Name, e)));
            foreach (MemberInfo member in SettableMembers(type))
            {
                string name = type.FullName + "." + member.Name;
                try
                {
                    members.Add((name, member, Access(member).Read()));
                }
                catch (TargetInvocationException error)
                {
                    left.Add(name + ": cannot be read (" + error.InnerException?.Message + ")");
                }
            }
        }

        host = HeadlessHost.Start(new HeadlessOptions { RunLoadTimeHooks = true });
        var subscribed = new List<(string Name, FieldInfo Holder, Delegate Handler)>();
        foreach ((string name, EventInfo e) in events.Where(e => !Survivors.Contains(e.Name)))
        {
            Delegate handler = NoOp(e.EventHandlerType!);
            try
            {
                e.AddEventHandler(null, handler);
            }
            catch (TargetInvocationException error)
            {
                left.Add(name + ": cannot be joined (" + error.InnerException?.Message + ")");
                continue;
            }

            // An event whose handlers no static field holds keeps none.
            FieldInfo? holder = e.DeclaringType!.GetFields(Statics).FirstOrDefault(f => Holds(f, handler));
            if (holder != null)
            {
                subscribed.Add((name, holder, handler));
            }
        }

        var changed = new List<(string Name, Func<object?> Read, object? Set)>();
        foreach ((string name, MemberInfo member, object? start) in members.Where(m => !Survivors.Contains(m.Name)))
        {
            (Func<object?> read, Action<object?> write, Type valueType) = Access(member);
            if (TryChange(write, read, valueType, start))
            {
                changed.Add((name, read, read()));
            }
            else
            {
                left.Add(name + ": no other value could be set");
            }
        }

        host.Dispose();

        left.AddRange(subscribed.Where(s => Holds(s.Holder, s.Handler)).Select(s => s.Name + ": keeps its handlers"));
        // A reset may draw a new value (an identifier) rather than restore the old one; the one set must not survive.
        left.AddRange(changed.Where(c => Equals(c.Read(), c.Set)).Select(c => c.Name + ": keeps its value"));
        Assert.True(left.Count == 0, "Not cleared by EngineRuntime.Reset:\n" + string.Join("\n", left));
        Assert.NotEmpty(subscribed);
        Assert.NotEmpty(changed);
    }

    private static bool IsInspected(Type type) =>
        !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.IsEnum && !type.IsInterface;

    private static IEnumerable<MemberInfo> SettableMembers(Type type)
    {
        foreach (PropertyInfo p in type.GetProperties(Statics))
        {
            if (p.SetMethod is { IsPublic: true } && p.GetMethod != null && p.GetIndexParameters().Length == 0)
            {
                yield return p;
            }
        }

        foreach (FieldInfo f in type.GetFields(Statics))
        {
            if (f.IsPublic && !f.IsInitOnly && !f.IsLiteral)
            {
                yield return f;
            }
        }
    }

    private static (Func<object?> Read, Action<object?> Write, Type ValueType) Access(MemberInfo member) => member switch
    {
        PropertyInfo p => (() => p.GetValue(null), v => p.SetValue(null, v), p.PropertyType),
        FieldInfo f => (() => f.GetValue(null), v => f.SetValue(null, v), f.FieldType),
        _ => throw new ArgumentOutOfRangeException(nameof(member)),
    };

    private static bool TryChange(Action<object?> write, Func<object?> read, Type type, object? start)
    {
        foreach (object? candidate in Candidates(type, start))
        {
            try
            {
                write(candidate);
                if (!Equals(read(), start))
                {
                    return true;
                }
            }
            catch (TargetInvocationException)
            {
                // Refused by the setter; the next candidate may do.
            }
        }

        return false;
    }

    private static IEnumerable<object?> Candidates(Type type, object? start)
    {
        Type? underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null)
        {
            yield return start == null ? Activator.CreateInstance(underlying) : null;
            type = underlying;
        }

        if (type == typeof(bool))
        {
            yield return !(bool)(start ?? false);
        }
        else if (type.IsEnum)
        {
            foreach (object value in Enum.GetValues(type))
            {
                yield return value;
            }
        }
        else if (type == typeof(string))
        {
            yield return (start as string) + "x";
            yield return start == null ? "x" : null;
        }
        else if (type.IsPrimitive || type == typeof(decimal))
        {
            double at = Convert.ToDouble(start ?? 0, CultureInfo.InvariantCulture);
            foreach (double value in new[] { at + 1, at - 1, 0, 2 })
            {
                yield return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
            }
        }
        else if (!type.IsValueType)
        {
            if (start != null)
            {
                yield return null;
            }

            if (typeof(Delegate).IsAssignableFrom(type))
            {
                yield return NoOp(type);
            }
            else if (type.IsArray)
            {
                yield return Array.CreateInstance(type.GetElementType()!, 1);
            }
            else if (Assemblies.SelectMany(a => a.GetTypes()).FirstOrDefault(t => type.IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters) is Type concrete)
            {
                yield return RuntimeHelpers.GetUninitializedObject(concrete);
            }
        }
        else
        {
            object blank = Activator.CreateInstance(type)!;
            if (!Equals(blank, start))
            {
                yield return blank;
            }
        }
    }

    private static bool Holds(FieldInfo field, Delegate handler) =>
        field.GetValue(null) is Delegate held && held.GetInvocationList().Contains(handler);

    private static Delegate NoOp(Type delegateType)
    {
        MethodInfo invoke = delegateType.GetMethod("Invoke")!;
        ParameterExpression[] parameters = [.. invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name))];
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(delegateType, body, parameters).Compile();
    }
}
