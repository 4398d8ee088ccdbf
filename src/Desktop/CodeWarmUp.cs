using System.Reflection;
using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// Compiles the game's own code on spare cores while the first scene loads. Every method is compiled
/// once, fully optimized, when it first runs; without this the first wave's spawns, path searches and
/// shots compiled some hundred methods inside one frame and stalled it for tens of milliseconds. The
/// start-up compilation profile covers the framework's generic code the next launch; this covers the
/// game's own code from the very first launch.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
                                          BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling in the background; the task ends when every method that can be compiled ahead is.</summary>
    public static Task Start() => Task.Run(CompileAll);

    private static void CompileAll()
    {
        var assemblies = new[]
        {
            typeof(Program).Assembly,
            typeof(Engine.Core.Runtime).Assembly,
            typeof(Engine.Raylib.RaylibWindowHost).Assembly,
            typeof(Game.GameLauncher).Assembly,
            typeof(Jitter2.World).Assembly,
        };
        var methods = new List<RuntimeMethodHandle>();
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
                if (!type.ContainsGenericParameters)
                    AddCompilable(type, methods);
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.ForEach(methods, options, Compile);
    }

    private static void AddCompilable(Type type, List<RuntimeMethodHandle> methods)
    {
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() != null)
                methods.Add(method.MethodHandle);
        foreach (var constructor in type.GetConstructors(Declared))
            if (!constructor.IsStatic && constructor.GetMethodBody() != null)
                methods.Add(constructor.MethodHandle);
    }

    private static void Compile(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or FileNotFoundException or BadImageFormatException or MissingMethodException or InvalidProgramException)
        {
            // A method that cannot be compiled ahead is compiled when it first runs, as without the warm-up.
        }
    }
}
