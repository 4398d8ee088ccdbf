/*
 * Finds the method by reflection, resolves its parameters in declaration order and calls it. The
 * search result is cached per runtime type, so later injections of that type skip the search.
 * Invoke also accepts constructors, which need no target.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Game.Infrastructure.DI;

/// <summary>
/// Calls an object's <c>Construct</c> method (public or not, the most derived one) with instances
/// resolved for its parameters. Objects without one are left alone.
/// </summary>
internal static class ConstructInjector
{
    public const string MethodName = "Construct";

    private const BindingFlags DeclaredInstanceMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null value is cached too, marking a type without the method.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo?> Methods = new();

    public static void Inject(object target, Func<Type, object> resolve)
    {
        var method = FindMethod(target.GetType());
        if (method == null)
            return;
        var parameters = method.GetParameters();
        var arguments = new object[parameters.Length];
        // All arguments are resolved before the call, so a failed resolve leaves the target's
        // method unrun.
        for (var i = 0; i < parameters.Length; i++)
            arguments[i] = resolve(parameters[i].ParameterType);
        Invoke(method, target, arguments);
    }

    /// <summary>Runs a reflected call and lets the callee's own exception surface unchanged.</summary>
    public static object? Invoke(MethodBase method, object? target, object[] arguments)
    {
        try
        {
            return method is ConstructorInfo constructor ? constructor.Invoke(arguments) : method.Invoke(target, arguments);
        }
        catch (TargetInvocationException error) when (error.InnerException != null)
        {
            // Throws the callee's exception with its own stack trace; the throw below is never
            // reached and only satisfies the compiler.
            ExceptionDispatchInfo.Capture(error.InnerException).Throw();
            throw;
        }
    }

    private static MethodInfo? FindMethod(Type type) => Methods.GetOrAdd(type, FindUncached);

    private static MethodInfo? FindUncached(Type type)
    {
        MethodInfo? found = null;
        // Walks from the runtime type towards object and stops at the first type declaring the
        // method. A base type's version therefore runs only if the derived one calls it.
        for (var current = type; current != null && found == null; current = current.BaseType)
        {
            foreach (var method in current.GetMethods(DeclaredInstanceMethods))
            {
                if (method.Name != MethodName || method.IsGenericMethodDefinition)
                    continue;
                // Overloads within one type are ambiguous. The exception leaves nothing cached, so
                // each attempt fails again.
                if (found != null)
                    throw new InvalidOperationException($"{TypeNames.Of(current)} has more than one {MethodName} method.");
                found = method;
            }
        }

        return found;
    }
}
