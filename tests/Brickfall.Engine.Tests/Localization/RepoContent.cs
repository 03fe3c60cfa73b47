/*
 * Walks up from the directory of the test binaries and takes the first ancestor whose content
 * folder holds Localization/Terms.csv, so a content folder without that file is passed over. The
 * search runs once, when the type is initialised.
 */
namespace Brickfall.Engine.Tests.Localization;

/// <summary>Finds the repository's content folder from the test binaries.</summary>
internal static class RepoContent
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "Localization", "Terms.csv"))) return candidate;
        }
        // Thrown from a static initialiser, so a test sees it wrapped in a
        // TypeInitializationException.
        throw new DirectoryNotFoundException("content/Localization/Terms.csv not found above " + AppContext.BaseDirectory);
    }
}
