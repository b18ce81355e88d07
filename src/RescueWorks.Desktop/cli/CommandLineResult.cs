namespace RescueWorks.Desktop.Cli;

/// <summary>The outcome of reading the command line: options to run with, a help or version request, or an error.</summary>
public sealed record CommandLineResult
{
    public LaunchOptions? Options { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>One line saying what was wrong; the process exits with code 2.</summary>
    public string? Error { get; init; }

    public static CommandLineResult Run(LaunchOptions options) => new() { Options = options };

    public static CommandLineResult Help() => new() { ShowHelp = true };

    public static CommandLineResult Version() => new() { ShowVersion = true };

    public static CommandLineResult Fail(string error) => new() { Error = error };
}
