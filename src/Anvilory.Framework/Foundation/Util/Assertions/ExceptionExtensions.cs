using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Anvilory.Framework.Foundation.Util.Assertions;

/// <summary>Stack traces without the frames of methods marked hidden from the debugger.</summary>
public static class ExceptionExtensions
{
    /// <summary>One line per remaining frame, each followed by a line feed.</summary>
    public static string GetStackTraceWithoutHiddenMethods(this Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var text = new StringBuilder();
        foreach (StackFrame frame in new StackTrace(e, true).GetFrames())
        {
            MethodBase? method = frame.GetMethod();
            if (method != null && method.IsDefined(typeof(DebuggerHiddenAttribute), true))
            {
                continue;
            }

            text.Append(new StackTrace(frame).ToString().TrimEnd('\r', '\n')).Append('\n');
        }

        return text.ToString();
    }
}
