/*
 * Runs parameterless static methods marked with the attribute, found by reflection. RunAll pulls
 * them one at a time from FindHooks, which first loads sibling assemblies so that the scan can see
 * them. Ordinal sorting by assembly and type name keeps the order independent of load order and
 * culture.
 */
using System.Reflection;

namespace Anvilory.Engine.Loop;

/// <summary>Finds and runs the [RunBeforeFirstScene] methods of the program's assemblies.</summary>
public static class LoadTimeHooks
{
    /// <summary>Runs every hook found in the loaded assemblies that reference the engine (and Anvilory assemblies beside the program), in assembly-name then type-name order.</summary>
    public static int RunAll()
    {
        int count = 0;
        foreach (MethodInfo method in FindHooks())
        {
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps what the hook threw, so the inner exception is logged and the next
                // hook still runs.
                Log.Exception(e.InnerException ?? e);
            }

            // Failed hooks count too: three hooks with one throwing return 3.
            count++;
        }

        return count;
    }

    internal static IEnumerable<MethodInfo> FindHooks()
    {
        LoadSiblingAssemblies();
        string engineName = typeof(LoadTimeHooks).Assembly.GetName().Name!;
        // The engine does not reference itself, so it needs its own test beside the reference
        // check.
        IEnumerable<Assembly> assemblies = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && (a == typeof(LoadTimeHooks).Assembly || a.GetReferencedAssemblies().Any(r => r.Name == engineName)))
            .OrderBy(a => a.GetName().Name, StringComparer.Ordinal);
        foreach (Assembly assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                // Types that failed to load are null here; the rest are still scanned.
                types = e.Types.Where(t => t != null).ToArray()!;
            }

            foreach (Type type in types.OrderBy(t => t.FullName, StringComparer.Ordinal))
            {
                foreach (MethodInfo m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Invoke gets no arguments and cannot run a method with open type parameters,
                    // so both kinds are left out.
                    if (m.IsDefined(typeof(RunBeforeFirstSceneAttribute), false) && m.GetParameters().Length == 0 && !m.ContainsGenericParameters)
                    {
                        yield return m;
                    }
                }
            }
        }
    }

    /// <summary>
    /// The runtime loads assemblies on first use, so untouched ones would be missing from the
    /// domain's list.
    /// </summary>
    private static void LoadSiblingAssemblies()
    {
        string dir = AppContext.BaseDirectory;
        foreach (string path in Directory.EnumerateFiles(dir, "Anvilory.*.dll"))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (name.EndsWith(".Tests", StringComparison.Ordinal) || AppDomain.CurrentDomain.GetAssemblies().Any(a => a.GetName().Name == name))
            {
                continue;
            }

            try
            {
                Assembly.Load(new AssemblyName(name));
            }
            catch (Exception e) when (e is FileNotFoundException or BadImageFormatException or FileLoadException)
            {
                Log.Warning($"ENGINE: could not load {name} for load-time hooks: {e.Message}");
            }
        }
    }
}
