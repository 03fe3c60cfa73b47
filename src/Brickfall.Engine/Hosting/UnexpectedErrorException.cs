namespace Brickfall.Engine.Hosting;

/// <summary>The game logged an error while a headless test did not say it expects one.</summary>
public sealed class UnexpectedErrorException : Exception
{
    public UnexpectedErrorException(IReadOnlyList<string> lines)
        : base("The game logged an error (a test that provokes one says so with HeadlessHost.ExpectErrors):\n" + string.Join("\n", lines))
        => Lines = lines;

    /// <summary>The error lines, in the order they were written.</summary>
    public IReadOnlyList<string> Lines { get; }
}
