/*
 * Walks up from the test assembly's base directory until a folder holds the solution file, and
 * joins paths onto that root. The search runs once, in the static initializer, so its failure
 * reaches callers wrapped in a TypeInitializationException.
 */
namespace Engine.Tests;

/// <summary>Finds files of the repository from the test output folder.</summary>
internal static class RepositoryPaths
{
    private const string SolutionFile = "WaveSurvival.slnx";

    public static string Root { get; } = FindRoot();

    public static string Resolve(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string FindRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory != null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, SolutionFile)))
                return directory.FullName;
        }
        throw new DirectoryNotFoundException($"No {SolutionFile} above {AppContext.BaseDirectory}.");
    }
}
