namespace Brickfall.CommandLine;

/// <summary>The parsed options, or the reason the command line was refused.</summary>
public sealed record CommandLineResult(ProgramOptions? Options, string? Error)
{
    public static CommandLineResult Ok(ProgramOptions o) => new(o, null);
    public static CommandLineResult Fail(string error) => new(null, error);
}
