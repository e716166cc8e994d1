/*
 * Compares the display names TypeNameHelper builds for generic, array and nested types with the
 * expected C#-like text, one theory case per row.
 */
using Anvilory.Framework.Foundation.Container;

namespace Anvilory.Framework.Tests.Foundation.Container;

public class TypeNameHelperTests
{
    public class Outer<T>
    {
        public class Inner<TInner>
        {
        }
    }

    /// <summary>
    /// Columns are the type, full name, generic parameter names and expected text. Reflection gives
    /// Inner the flat argument list int, string, so each argument must be returned to its own
    /// level. In int[][,] the outer array's brackets come first.
    /// </summary>
    public static TheoryData<Type, bool, bool, string> Cases => new()
    {
        { typeof(Dictionary<string, int>), true, false, "System.Collections.Generic.Dictionary<string, int>" },
        { typeof(Dictionary<,>), true, false, "System.Collections.Generic.Dictionary<,>" },
        { typeof(Dictionary<,>), true, true, "System.Collections.Generic.Dictionary<TKey, TValue>" },
        { typeof(List<int[]>), false, false, "List<int[]>" },
        { typeof(string[,]), true, false, "string[,]" },
        { typeof(int[][,]), true, false, "int[][,]" },
        { typeof(Outer<int>.Inner<string>), true, false, "Anvilory.Framework.Tests.Foundation.Container.TypeNameHelperTests+Outer<int>+Inner<string>" },
        { typeof(TypeNameHelperTests), true, false, "Anvilory.Framework.Tests.Foundation.Container.TypeNameHelperTests" },
        { typeof(TypeNameHelperTests), false, false, "TypeNameHelperTests" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RendersAsCSharpWritesIt(Type type, bool fullName, bool parameterNames, string expected) =>
        Assert.Equal(expected, TypeNameHelper.GetTypeDisplayName(type, fullName, parameterNames));
}
